using Bluewatch.SoundForge.Effects;
using Bluewatch.SoundForge.Music;

// Writes the game's sound sources into one folder: <building>.mid (the loop played twice, so the renderer can cut
// the second pass with the first pass's reverb tail inside it and the loop joins without a seam), <building>.loop
// (the seconds of one pass) and one WAV per effect. tools/SoundForge/render.sh turns them into the shipped files.
var output = args.Length == 2 && args[0] == "--out" ? args[1] : throw new ArgumentException("usage: SoundForge --out DIR");
Directory.CreateDirectory(output);
foreach (var theme in Theme.All)
{
    File.WriteAllBytes(Path.Combine(output, theme.Name + ".mid"), Composer.Write(theme, passes: 2));
    File.WriteAllText(Path.Combine(output, theme.Name + ".loop"),
        Composer.LoopSeconds(theme).ToString("0.######", System.Globalization.CultureInfo.InvariantCulture));
}
foreach (var (name, make) in EffectRecipes.All)
    File.WriteAllBytes(Path.Combine(output, name + ".wav"), WavWriter.Mono(make(), EffectRecipes.SampleRate));
Console.WriteLine($"wrote {Theme.All.Count} tracks and {EffectRecipes.All.Count} effects to {output}");
