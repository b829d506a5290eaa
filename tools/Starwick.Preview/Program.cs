using Starwick.Preview;

// Writes the game's generated art (PNG contact sheets) and sounds (WAV, with timings.txt) to look at and listen to.
// Usage: Starwick.Preview FOLDER

if (args.Length != 1 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine("Usage: Starwick.Preview FOLDER");
    return 2;
}
ArtPreview.WriteAll(args[0]);
foreach (var line in SoundPreview.WriteAll(args[0])) Console.WriteLine(line);
foreach (var line in WeaponSoundPreview.WriteAll(args[0])) Console.WriteLine(line);
Console.WriteLine($"Wrote the previews to {Path.GetFullPath(args[0])}");
return 0;
