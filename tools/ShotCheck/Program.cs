using Raylib_cs;

// Fails when a screenshot is missing, unreadable or nearly one flat colour.
if (args.Length != 1 || !File.Exists(args[0]))
{
    Console.Error.WriteLine("usage: ShotCheck FILE.png (the file must exist)");
    return 2;
}
Raylib.SetTraceLogLevel(TraceLogLevel.None);
var img = Raylib.LoadImage(args[0]);
if (img.Width < 16 || img.Height < 16)
{
    Console.Error.WriteLine($"{args[0]}: not a readable picture");
    return 1;
}
var colours = new HashSet<int>();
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
