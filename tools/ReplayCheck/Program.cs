using System.Text;
using System.Text.Json;
using Raylib_cs;

// Checks a window replay against the headless run it was recorded from: the saved album must be the same,
// and the last screenshot must show the same screen as a reference shot of the result screen.
if (args.Length != 4)
{
    Console.Error.WriteLine("usage: ReplayCheck HEADLESS_DATA_DIR WINDOW_DATA_DIR LAST.png RESULT_REFERENCE.png");
    return 2;
}

string? Album(string dataDir)
{
    var file = Path.Combine(dataDir, "prefs.json");
    if (!File.Exists(file)) return null;
    using var prefs = JsonDocument.Parse(File.ReadAllText(file));
    if (!prefs.RootElement.TryGetProperty("DataUser", out var user) || !user.TryGetProperty("string", out var text)) return null;
    using var profile = JsonDocument.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(text.GetString() ?? "")));
    return profile.RootElement.TryGetProperty("albumDataList", out var album) ? album.GetRawText() : null;
}

var headless = Album(args[0]);
var window = Album(args[1]);
if (headless == null || headless == "[]")
{
    Console.Error.WriteLine($"{args[0]}: the headless run saved no album entry");
    return 1;
}
if (window != headless)
{
    Console.Error.WriteLine($"the window replay saved another album:\n  headless {headless}\n  window   {window ?? "(none)"}");
    return 1;
}
Console.WriteLine($"album entry: the same in both runs ({headless.Length} characters)");

// Screens are compared as 20 px cells of mean colour: the toy in the picture and the confetti differ,
// the backdrop, frame, ribbon and buttons of a screen do not.
const int Cell = 20;
float[,,]? Cells(string path)
{
    if (!File.Exists(path)) return null;
    var img = Raylib.LoadImage(path);
    if (img.Width < Cell || img.Height < Cell) return null;
    int cw = img.Width / Cell, ch = img.Height / Cell;
    var cells = new float[cw, ch, 3];
    for (var cy = 0; cy < ch; cy++)
        for (var cx = 0; cx < cw; cx++)
        {
            float r = 0, g = 0, b = 0;
            for (var y = 0; y < Cell; y += 2)
                for (var x = 0; x < Cell; x += 2)
                {
                    var c = Raylib.GetImageColor(img, cx * Cell + x, cy * Cell + y);
                    r += c.R; g += c.G; b += c.B;
                }
            var n = Cell * Cell / 4f;
            cells[cx, cy, 0] = r / n; cells[cx, cy, 1] = g / n; cells[cx, cy, 2] = b / n;
        }
    Raylib.UnloadImage(img);
    return cells;
}

Raylib.SetTraceLogLevel(TraceLogLevel.None);
var last = Cells(args[2]);
var reference = Cells(args[3]);
if (last == null || reference == null)
{
    Console.Error.WriteLine("a screenshot is missing or unreadable");
    return 1;
}
if (last.GetLength(0) != reference.GetLength(0) || last.GetLength(1) != reference.GetLength(1))
{
    Console.Error.WriteLine("the screenshots differ in size");
    return 1;
}
int same = 0, all = 0;
for (var cy = 0; cy < last.GetLength(1); cy++)
    for (var cx = 0; cx < last.GetLength(0); cx++)
    {
        var d = 0f;
        for (var k = 0; k < 3; k++) d += MathF.Abs(last[cx, cy, k] - reference[cx, cy, k]);
        if (d < 45f) same++;
        all++;
    }
var share = same / (float)all;
Console.WriteLine($"last screenshot: {share:P0} of it matches the result screen");
if (share < 0.8f)
{
    Console.Error.WriteLine("the last screenshot is not the result screen");
    return 1;
}
return 0;
