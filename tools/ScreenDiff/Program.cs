using Bluewatch.ScreenDiff;

// Compares two folders of screenshots pixel for pixel, matching pictures by file name:
//   dotnet run --project tools/ScreenDiff -- BEFORE_DIR AFTER_DIR [--diffs DIR] [--noise DIR]...
// One line per picture: "same", or the count of differing pixels and their bounding box; a picture that differs
// gets a diff image in the --diffs folder (default AFTER_DIR-diff). Each --noise folder is another catalogue of the
// same code as BEFORE_DIR: where it differs from BEFORE_DIR the picture varies from run to run, and differences
// there (and in the tiles around) are counted apart and do not fail the comparison.
// Exit code 0 when every picture matches outside its noise, 1 otherwise, 2 for bad arguments.

const int UsageExit = 2;
const int DifferExit = 1;
var folders = new List<string>();
var noise = new List<string>();
string? diffDir = null;
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--noise" && i + 1 < args.Length) noise.Add(args[++i]);
    else if (args[i] == "--diffs" && i + 1 < args.Length) diffDir = args[++i];
    else folders.Add(args[i]);
}
if (folders.Count != 2 || folders.Concat(noise).Any(f => !Directory.Exists(f)))
{
    Console.Error.WriteLine("usage: ScreenDiff BEFORE_DIR AFTER_DIR [--diffs DIR] [--noise DIR]...");
    return UsageExit;
}

var before = folders[0];
var after = folders[1];
diffDir ??= Path.TrimEndingDirectorySeparator(Path.GetFullPath(after)) + "-diff";
var names = PngNames(before).Union(PngNames(after)).Order(StringComparer.Ordinal).ToList();
var failing = 0;
foreach (var name in names)
{
    var noiseCopies = noise.Select(f => Path.Combine(f, name)).Where(File.Exists).ToList();
    var result = PictureComparison.Compare(Path.Combine(before, name), Path.Combine(after, name), noiseCopies, Path.Combine(diffDir, name));
    if (!result.Same) failing++;
    Console.WriteLine($"{name,-32} {result.Summary}");
}
Console.WriteLine($"{names.Count - failing} same, {failing} differ" + (failing > 0 ? $"; diff images in {diffDir}" : ""));
return failing == 0 ? 0 : DifferExit;

static IEnumerable<string> PngNames(string folder) =>
    Directory.EnumerateFiles(folder, "*.png").Select(Path.GetFileName).OfType<string>();
