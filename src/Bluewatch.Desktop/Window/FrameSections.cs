namespace Bluewatch.Desktop.Window;

/// <summary>One window frame's time split: the game tick, recording the scene's drawing, and flushing and presenting it.</summary>
/// <param name="TickMs">Milliseconds of the frame loop's tick.</param>
/// <param name="RenderMs">Milliseconds spent walking the scene and issuing draw calls (on GL this is recording only).</param>
/// <param name="PresentMs">Milliseconds of the flush and buffer swap (on GL the driver's work, on a software GL driver the rasterising).</param>
public readonly record struct FrameSections(double TickMs, double RenderMs, double PresentMs);
