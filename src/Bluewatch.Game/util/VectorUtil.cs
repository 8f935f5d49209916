using System.Numerics;

namespace Bluewatch.Game.Util;

/// <summary>Copies of a vector with one component replaced.</summary>
public static class VectorUtil
{
    /// <summary><paramref name="v"/> with x replaced.</summary>
    public static Vector3 UpdateX(Vector3 v, float x) => v with { X = x };

    /// <summary><paramref name="v"/> with y replaced.</summary>
    public static Vector3 UpdateY(Vector3 v, float y) => v with { Y = y };

    /// <summary><paramref name="v"/> with z replaced.</summary>
    public static Vector3 UpdateZ(Vector3 v, float z) => v with { Z = z };
}
