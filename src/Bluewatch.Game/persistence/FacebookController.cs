namespace Bluewatch.Game.Persistence;

/// <summary>Social sign-in (account work to come).</summary>
public sealed class FacebookController
{
}
