/*
 * Checks the source XML of the sprites without drawing them: structure, size, permitted features,
 * references and outline colour. The tests take their file list and helpers from SvgSprites, and
 * those that scan the files collect problems in a list that is asserted empty at the end. Only the
 * well-formedness test catches XML errors; in the others a malformed file throws and ends the run,
 * so read that test's result first.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Game.Tests.Art;

/// <summary>
/// Every sprite must load in the rasteriser the game uses: well-formed SVG with a "0 0 w h" viewBox that is
/// the sprite's reference size, only the plain features that render reliably, and no dangling references.
/// Each test gathers every offending file so one run names them all.
/// </summary>
public class SvgContentTests
{
    /// <summary>
    /// Compared with local element names, so a namespace prefix does not hide a banned element. The
    /// match is case-sensitive, as XML names are.
    /// </summary>
    private static readonly HashSet<string> Banned = ["text", "tspan", "textPath", "style", "script", "image", "foreignObject", "filter", "use"];
    /// <summary>
    /// Group 1 captures the bare id: "url( #glow )" gives "glow", ready to look up among the ids of
    /// the file.
    /// </summary>
    private static readonly Regex UrlRef = new(@"url\(\s*#([^)\s]+)\s*\)", RegexOptions.Compiled);
    /// <summary>
    /// Anchored at both ends so that only the whole value counts: "#000" and " Black " match, while
    /// "#000033" does not.
    /// </summary>
    private static readonly Regex PureBlack = new(@"^\s*(#000|#000000|black)\s*$", RegexOptions.Compiled | RegexOptions.IgnoreCase);

    [Fact]
    public void ContentHoldsTheSpriteFolders()
    {
        // The search does not go into subfolders, so each listed folder must hold an .svg
        // directly. A folder that does not exist throws instead of giving the "has no sprites"
        // message.
        foreach (var folder in new[] { "ui", "fx", "backgrounds", "tools", "toys/tobrin", "toys/bear", "toys/orvik" })
            Assert.True(Directory.GetFiles(Path.Combine(SvgSprites.ContentDir, folder), "*.svg").Length > 0, folder + " has no sprites");
    }

    [Fact]
    public void EverySpriteIsWellFormedSvgWithAPositiveViewBox()
    {
        var problems = new List<string>();
        foreach (var file in SvgSprites.Files)
        {
            XDocument doc;
            // A parse failure is noted and the loop moves on, since there is no root to examine;
            // the remaining files still get checked.
            try { doc = XDocument.Load(file); }
            catch (XmlException e) { problems.Add($"{SvgSprites.Rel(file)}: {e.Message}"); continue; }
            var root = doc.Root!;
            // XName equality includes the namespace, so an svg element without the SVG xmlns is
            // rejected as well.
            if (root.Name != SvgSprites.Svg + "svg") { problems.Add($"{SvgSprites.Rel(file)}: root is {root.Name}"); continue; }
            var size = SvgSprites.ViewBoxSize(root);
            // The pattern fails for null as well as for a zero or negative side, so size.Value can
            // be read safely in the loop below.
            if (size is not { W: > 0, H: > 0 }) { problems.Add($"{SvgSprites.Rel(file)}: viewBox \"{(string?)root.Attribute("viewBox")}\""); continue; }
            // the rasteriser sizes the picture from width/height, so they must agree with the viewBox
            foreach (var (attr, want) in new[] { ("width", size.Value.W), ("height", size.Value.H) })
            {
                var got = (string?)root.Attribute(attr);
                // A missing attribute is accepted. One that is present must be a plain number
                // equal to the viewBox side: for "0 0 40 40", width "40" or "40.0" passes, while
                // "40px" does not parse and is reported.
                if (got != null && (!double.TryParse(got, System.Globalization.CultureInfo.InvariantCulture, out var v) || v != want))
                    problems.Add($"{SvgSprites.Rel(file)}: {attr} {got} differs from the viewBox {want}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void SpritesUseOnlyPlainFeatures()
    {
        var problems = new List<string>();
        foreach (var file in SvgSprites.Files)
        {
            var doc = XDocument.Load(file);
            // Descendants of the document include the root, so the svg element and its attributes
            // obey the same rules as its children.
            foreach (var el in doc.Descendants())
            {
                if (Banned.Contains(el.Name.LocalName))
                    problems.Add($"{SvgSprites.Rel(file)}: <{el.Name.LocalName}>");
                // Editor metadata in a foreign namespace is caught here even when its local name
                // is not banned.
                if (el.Name.Namespace != SvgSprites.Svg)
                    problems.Add($"{SvgSprites.Rel(file)}: element outside the SVG namespace {el.Name}");
                foreach (var a in el.Attributes())
                {
                    var n = a.Name.LocalName;
                    if (n is "style" or "class" or "filter")
                        problems.Add($"{SvgSprites.Rel(file)}: {n}= on <{el.Name.LocalName}>");
                    // The local name covers both href and xlink:href. A value starting with #
                    // stays inside the file and passes here; whether its target exists is left to
                    // EveryPaintAndClipReferenceResolvesInItsFile.
                    if (n == "href" && !a.Value.StartsWith('#'))
                        problems.Add($"{SvgSprites.Rel(file)}: external reference {a.Value}");
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void EveryPaintAndClipReferenceResolvesInItsFile()
    {
        // a dangling url(#id) makes the rasteriser drop the fill or the clip without any error
        var problems = new List<string>();
        foreach (var file in SvgSprites.Files)
        {
            var doc = XDocument.Load(file);
            var ids = new HashSet<string>();
            // Ids are gathered in a full pass before any reference is tested, because a shape may
            // refer to a gradient defined further down. Add returns false for an id already seen,
            // which is how duplicates show up.
            foreach (var el in doc.Descendants())
                if ((string?)el.Attribute("id") is { } id && !ids.Add(id))
                    problems.Add($"{SvgSprites.Rel(file)}: id {id} defined twice");
            foreach (var a in doc.Descendants().SelectMany(e => e.Attributes()))
            {
                // Any attribute may hold a reference, and one value may hold several, so all
                // matches are tested instead of a fixed list of attribute names.
                foreach (Match m in UrlRef.Matches(a.Value))
                    if (!ids.Contains(m.Groups[1].Value))
                        problems.Add($"{SvgSprites.Rel(file)}: {a.Name.LocalName} refers to missing #{m.Groups[1].Value}");
                // The slice drops the leading #, so "#wheel" is looked up as "wheel".
                if (a.Name.LocalName == "href" && a.Value.StartsWith('#') && !ids.Contains(a.Value[1..]))
                    problems.Add($"{SvgSprites.Rel(file)}: href to missing {a.Value}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Only a stroke attribute written on the element is read: elements without one are skipped,
    /// and black fills are allowed.
    /// </summary>
    [Fact]
    public void OutlinesAreNeverPureBlack()
    {
        var problems = new List<string>();
        foreach (var file in SvgSprites.Files)
            foreach (var el in XDocument.Load(file).Descendants())
                if ((string?)el.Attribute("stroke") is { } s && PureBlack.IsMatch(s))
                    problems.Add($"{SvgSprites.Rel(file)}: black stroke on <{el.Name.LocalName}>");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
