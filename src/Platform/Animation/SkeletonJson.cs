/*
 * Builds a whole SkeletonData from JSON text in one pass and keeps no state between calls. The
 * public Read parses the text and hands its root to the private Read, which fills the rig through
 * its Add methods and passes each animation to ReadAnimation. References are names looked up in
 * what has been read so far, so sections are taken in a fixed order, whatever their order in the
 * text: bones, slots, skins, events, animations. Unknown bones, slots, timelines and curves stop
 * the read, while Str and Num let a missing or mistyped value fall back.
 */
using System.Globalization;
using System.Text.Json;

namespace Platform.Animation;

/// <summary>
/// Reads a rig from JSON text:
/// <code>
/// { "name": "pal",
///   "bones":  [ { "name": "root" }, { "name": "body", "parent": "root", "x": 0, "y": 1, "rotation": 0,
///               "scaleX": 1, "scaleY": 1, "length": 2 } ],
///   "slots":  [ { "name": "body", "bone": "body", "attachment": "body", "color": "#ffffffff" } ],
///   "skins":  { "default": { "body": { "body": "demo/rig/body",
///                                      "body_sad": { "path": "demo/rig/body_sad", "x": 0, "y": 0.1, "rotation": 0 } } } },
///   "events": { "step": { "int": 1, "float": 0.5, "string": "left" } },
///   "animations": { "walk": {
///       "duration": 1,
///       "bones": { "body": { "rotate": [ { "time": 0, "value": 0, "curve": "stepped" | [cx1, cy1, cx2, cy2] } ],
///                            "translate": [ { "time": 0, "x": 0, "y": 0 } ], "scale": [ { "time": 0, "x": 1, "y": 1 } ] } },
///       "slots": { "body": { "attachment": [ { "time": 0, "name": "body_sad" } ], "color": [ { "time": 0, "color": "#ff0000" } ] } },
///       "drawOrder": [ { "time": 0.5, "order": [ "arm", "body" ] }, { "time": 0.8 } ],
///       "events": [ { "time": 0.25, "name": "step", "int": 2, "float": 1.5, "string": "right" } ] } } }
/// </code>
/// Rotation keys add to the setup rotation, translate keys to the setup position, scale keys multiply
/// the setup scale; colour keys are absolute. A draw-order key lists slots back to front (slots it
/// leaves out keep their relative setup order after the listed ones); a key with no order is the setup order.
/// </summary>
public static class SkeletonJson
{
    /// <summary>
    /// Turns parser, rig and element exceptions into FormatException with the cause kept inside, so
    /// a caller has one type to catch for a bad rig. A FormatException thrown further down matches
    /// none of the catches and passes through with its own message.
    /// </summary>
    public static SkeletonData Read(string json)
    {
        try
        {
            // The elements read from this document and are unusable once it is disposed, so the
            // strings and numbers must be taken out before the using ends.
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            return Read(doc.RootElement);
        }
        catch (JsonException e)
        {
            throw new FormatException($"The rig is not valid JSON: {e.Message}", e);
        }
        catch (ArgumentException e)
        {
            // AddBone, AddSlot and AddAnimation throw ArgumentException for a repeated name, and
            // the first two also for an unknown parent or bone.
            throw new FormatException($"The rig is inconsistent: {e.Message}", e);
        }
        catch (InvalidOperationException e)
        {
            // JsonElement throws this when, say, an object is asked for its array items or a
            // string for its number.
            throw new FormatException($"The rig has a value of the wrong kind: {e.Message}", e);
        }
    }

    private static SkeletonData Read(JsonElement root)
    {
        var data = new SkeletonData { Name = Str(root, "name") ?? "" };
        // AddBone looks the parent up at once, so a parent must stand before its children in the
        // list, and only the first bone may lack one.
        if (root.TryGetProperty("bones", out var bones))
            foreach (var b in bones.EnumerateArray())
                data.AddBone(Str(b, "name") ?? throw new FormatException("A bone has no name."), Str(b, "parent"),
                    Num(b, "x"), Num(b, "y"), Num(b, "rotation"), Num(b, "scaleX", 1f), Num(b, "scaleY", 1f), Num(b, "length"));
        if (root.TryGetProperty("slots", out var slots))
            foreach (var s in slots.EnumerateArray())
            {
                var name = Str(s, "name") ?? throw new FormatException("A slot has no name.");
                // A null colour makes AddSlot use white.
                data.AddSlot(name, Str(s, "bone") ?? throw new FormatException($"Slot '{name}' has no bone."), Str(s, "attachment"),
                    Str(s, "color") is { } c ? Color.Hex(c) : null);
            }
        if (root.TryGetProperty("skins", out var skins))
            foreach (var skinProp in skins.EnumerateObject())
            {
                // AddSkin returns a skin that already has this name, and an attachment set twice
                // under one slot and name keeps the later one.
                var skin = data.AddSkin(skinProp.Name);
                foreach (var slotProp in skinProp.Value.EnumerateObject())
                {
                    var slot = data.FindSlot(slotProp.Name) ?? throw new FormatException($"Skin '{skin.Name}' names the unknown slot '{slotProp.Name}'.");
                    foreach (var att in slotProp.Value.EnumerateObject())
                    {
                        // The short form is a path alone, leaving the offset at 0 and the scale at
                        // 1.
                        if (att.Value.ValueKind == JsonValueKind.String)
                        {
                            skin.SetAttachment(slot, att.Name, att.Value.GetString()!);
                            continue;
                        }
                        // Without a path the attachment's own name serves as one, so "hat": { "x":
                        // 2 } gets the path "hat".
                        var a = skin.SetAttachment(slot, att.Name, Str(att.Value, "path") ?? att.Name);
                        a.X = Num(att.Value, "x");
                        a.Y = Num(att.Value, "y");
                        a.Rotation = Num(att.Value, "rotation");
                        a.ScaleX = Num(att.Value, "scaleX", 1f);
                        a.ScaleY = Num(att.Value, "scaleY", 1f);
                    }
                }
            }
        // Events come before animations because AddEvent overwrites the values of an event that
        // exists, and a new Event copies its defaults from EventData when it is made. The int
        // passes through a float and the cast drops the fraction, so 1.9 becomes 1.
        if (root.TryGetProperty("events", out var events))
            foreach (var e in events.EnumerateObject())
                data.AddEvent(e.Name, (int)Num(e.Value, "int"), Num(e.Value, "float"), Str(e.Value, "string"));
        if (root.TryGetProperty("animations", out var anims))
            foreach (var a in anims.EnumerateObject())
                ReadAnimation(data, a.Name, a.Value);
        return data;
    }

    private static void ReadAnimation(SkeletonData data, string name, JsonElement json)
    {
        var anim = data.AddAnimation(name);
        // Read directly and not through Num, so a duration that is not a number fails the read
        // instead of falling back.
        if (json.TryGetProperty("duration", out var dur)) anim.Duration = dur.GetSingle();
        if (json.TryGetProperty("bones", out var bones))
            foreach (var bp in bones.EnumerateObject())
            {
                var bone = data.FindBone(bp.Name) ?? throw new FormatException($"Animation '{name}' names the unknown bone '{bp.Name}'.");
                foreach (var kind in bp.Value.EnumerateObject())
                {
                    // Checked before the keys, so a misspelled kind fails even when its list is
                    // empty, and the switch below needs no default case.
                    if (kind.Name is not ("rotate" or "translate" or "scale"))
                        throw new FormatException($"Animation '{name}': unknown bone timeline '{kind.Name}'.");
                    foreach (var k in kind.Value.EnumerateArray())
                    {
                        var time = Num(k, "time");
                        var curve = ReadCurve(k);
                        switch (kind.Name)
                        {
                            // "value" wins over "angle"; with neither, the key is 0, which is the
                            // setup rotation.
                            case "rotate": anim.Rotate(bone).Key(time, Num(k, "value", Num(k, "angle")), curve); break;
                            case "translate": anim.Translate(bone).Key(time, Num(k, "x"), Num(k, "y"), curve); break;
                            // Scale multiplies, so a missing axis defaults to 1 where translation
                            // uses 0; either way that axis keeps its setup value.
                            case "scale": anim.Scale(bone).Key(time, Num(k, "x", 1f), Num(k, "y", 1f), curve); break;
                        }
                    }
                }
            }
        if (json.TryGetProperty("slots", out var slots))
            foreach (var sp in slots.EnumerateObject())
            {
                var slot = data.FindSlot(sp.Name) ?? throw new FormatException($"Animation '{name}' names the unknown slot '{sp.Name}'.");
                foreach (var kind in sp.Value.EnumerateObject())
                {
                    if (kind.Name is not ("attachment" or "color"))
                        throw new FormatException($"Animation '{name}': unknown slot timeline '{kind.Name}'.");
                    foreach (var k in kind.Value.EnumerateArray())
                    {
                        var time = Num(k, "time");
                        switch (kind.Name)
                        {
                            // A missing or null name gives null, which hides the slot. Switches do
                            // not blend, so no curve is read.
                            case "attachment": anim.SlotAttachment(slot).Key(time, Str(k, "name")); break;
                            case "color": anim.SlotColor(slot).Key(time, Color.Hex(Str(k, "color") ?? "#ffffff"), ReadCurve(k)); break;
                        }
                    }
                }
            }
        if (json.TryGetProperty("drawOrder", out var orders))
            foreach (var k in orders.EnumerateArray())
            {
                int[]? order = null;
                // Leaving "order" out means the setup order; an explicit null is not an array and
                // fails the read.
                if (k.TryGetProperty("order", out var list))
                {
                    var named = list.EnumerateArray().Select(n => (data.FindSlot(n.GetString()!) ?? throw new FormatException(
                        $"Animation '{name}': draw order names the unknown slot '{n.GetString()}'.")).Index).ToList();
                    // Adds the slots the key left out. With setup body 0, arm 1, head 2, the order
                    // [head, body] starts as [2, 0] and ends as [2, 0, 1]. The filter runs while
                    // the list grows, which does not matter because each slot index comes by once.
                    named.AddRange(data.Slots.Select(s => s.Index).Where(i => !named.Contains(i)));
                    order = named.ToArray();
                }
                anim.DrawOrder().Key(Num(k, "time"), order);
            }
        if (json.TryGetProperty("events", out var evs))
            foreach (var k in evs.EnumerateArray())
            {
                var en = Str(k, "name") ?? throw new FormatException($"Animation '{name}': an event key has no name.");
                // An event the rig did not declare is added here with zeros and an empty string as
                // defaults, and later keys find the same one.
                var ed = data.FindEvent(en) ?? data.AddEvent(en);
                // Null marks a value the key does not give, which keeps it apart from an explicit
                // 0. Unlike the event defaults, an int of 1.5 fails here, since GetInt32 does not
                // round.
                anim.Event(ed, Num(k, "time"),
                    k.TryGetProperty("int", out var i) ? i.GetInt32() : null,
                    k.TryGetProperty("float", out var f) ? f.GetSingle() : null,
                    Str(k, "string"));
            }
    }

    /// <summary>
    /// A key without a curve is linear, but an explicit null, or a list that does not hold four
    /// items, throws.
    /// </summary>
    private static Curve ReadCurve(JsonElement key)
    {
        if (!key.TryGetProperty("curve", out var c)) return Curve.Linear;
        if (c.ValueKind == JsonValueKind.String)
            return c.GetString() switch
            {
                "stepped" => Curve.Stepped,
                "linear" => Curve.Linear,
                var other => throw new FormatException($"Unknown curve '{other}'."),
            };
        if (c.ValueKind == JsonValueKind.Array && c.GetArrayLength() == 4)
        {
            var v = c.EnumerateArray().Select(x => x.GetSingle()).ToArray();
            return Curve.Bezier(v[0], v[1], v[2], v[3]);
        }
        throw new FormatException("A curve is \"linear\", \"stepped\" or four bezier numbers.");
    }

    /// <summary>
    /// Null stands for a missing value and for one that is not a string, so a bone whose name is
    /// the number 5 is reported as having no name.
    /// </summary>
    private static string? Str(JsonElement e, string name)
        => e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// Also takes numbers written as strings, such as "0.5", parsed with the invariant culture so
    /// that a machine using decimal commas reads the same value. Text that does not parse gives the
    /// fallback.
    /// </summary>
    private static float Num(JsonElement e, string name, float fallback = 0f)
    {
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty(name, out var v)) return fallback;
        return v.ValueKind switch
        {
            JsonValueKind.Number => v.GetSingle(),
            JsonValueKind.String when float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) => f,
            _ => fallback,
        };
    }
}
