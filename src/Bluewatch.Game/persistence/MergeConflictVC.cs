using Bluewatch.Game.Core;
using SkiaSharp;

namespace Bluewatch.Game.Persistence;

/// <summary>The merge-conflict screen (plain form until the account screens are built).</summary>
public sealed class MergeConflictVC : ViewController
{
    /// <summary>Creates the screen.</summary>
    internal MergeConflictVC(GameController gameController) : base(gameController, "SAVE CONFLICT", new SKColor(0x1B, 0x2A, 0x4A)) =>
        AddButton("CLOSE", Dismiss);

    /// <summary>The account's document in compressed form.</summary>
    public string? conflictedSaveGame { get; private set; }

    /// <summary>Shows the account's document against the local one.</summary>
    public void Setup(GameController gameController, string? conflictedSaveGame) => this.conflictedSaveGame = conflictedSaveGame;
}
