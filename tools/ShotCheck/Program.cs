/*
 * Judges one screenshot by its pixels and answers through the exit code: 0 for a pass, 1 for a
 * picture that fails, 2 for wrong arguments or a missing file. The optional colour count comes
 * first and reads every pixel; the flat-colour test then runs in both modes on a sparse grid.
 */
using Raylib_cs;

// Fails when a screenshot is missing, unreadable or nearly one flat colour; with --colour, also when
// fewer than MIN pixels are within 8 of the colour in every channel (something that must be drawn).
int? expectMin = null;
(int r, int g, int b) expect = default;
if (args.Length == 4 && args[1] == "--colour" && args[2].Length == 6 && int.TryParse(args[3], out var min))
{
    var rgb = Convert.ToInt32(args[2], 16);
    // For example, FF8000 splits into 255, 128 and 0.
    expect = (rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255);
    expectMin = min;
}
else if (args.Length != 1)
{
    Console.Error.WriteLine("usage: ShotCheck FILE.png [--colour RRGGBB MIN] (the file must exist)");
    return 2;
}
if (!File.Exists(args[0]))
{
    Console.Error.WriteLine("usage: ShotCheck FILE.png [--colour RRGGBB MIN] (the file must exist)");
    return 2;
}
Raylib.SetTraceLogLevel(TraceLogLevel.None);
var img = Raylib.LoadImage(args[0]);
// A failed load yields an image of size zero, not an exception, so this also catches unreadable
// files.
if (img.Width < 16 || img.Height < 16)
{
    Console.Error.WriteLine($"{args[0]}: not a readable picture");
    return 1;
}
var colours = new HashSet<int>();
if (expectMin is { } need)
{
    var count = 0;
    for (var y = 0; y < img.Height; y++)
        for (var x = 0; x < img.Width; x++)
        {
            var c = Raylib.GetImageColor(img, x, y);
            if (Math.Abs(c.R - expect.r) <= 8 && Math.Abs(c.G - expect.g) <= 8 && Math.Abs(c.B - expect.b) <= 8) count++;
        }
    Console.WriteLine($"{args[0]}: {count} pixels of #{args[2]}");
    if (count < need)
    {
        Raylib.UnloadImage(img);
        Console.Error.WriteLine($"expected at least {need} pixels of #{args[2]}");
        return 1;
    }
}
// A 16x16 picture, the smallest let through, gives 3 x 3 = 9 samples, just enough to reach the 8
// colours required below.
for (var y = 0; y < img.Height; y += 7)
    for (var x = 0; x < img.Width; x += 7)
    {
        var c = Raylib.GetImageColor(img, x, y);
        colours.Add(c.R << 16 | c.G << 8 | c.B);
    }
Raylib.UnloadImage(img);
Console.WriteLine($"{args[0]}: {img.Width}x{img.Height}, {colours.Count} sampled colours");
if (colours.Count < 8)
{
    Console.Error.WriteLine("the screenshot is blank");
    return 1;
}
return 0;
