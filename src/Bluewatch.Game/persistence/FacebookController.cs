using Bluewatch.Game.Core;

namespace Bluewatch.Game.Persistence;

/// <summary>Social sign-in (account work to come).</summary>
public sealed class FacebookController : Controller
{
    /// <summary>Creates the social sign-in controller.</summary>
    public FacebookController(GameController gameController) : base(gameController) { }
}
