/*
 * Fills records from JSON text by reflection. The entry points parse the text, insist on an object
 * at the root and hand it to ReadInto, which matches members to saved fields by name and has
 * TryRead convert each value. TryRead calls itself for list items and ReadInto for nested records,
 * so the two recurse together down the document. Field lists, makers and list types are cached per
 * type in concurrent dictionaries shared by all callers. The writing half of the class uses
 * SavedFields, ElementType and Make too, so a change to one of them affects both directions.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Platform;

/// <summary>
/// Compact JSON of plain records: public fields (and non-public ones marked [SerializeField]) in
/// declaration order, base class first; [NonSerialized] fields skipped; enums as integers; nested
/// records and lists. A null string is written "", a null list [], a null record as a fresh one, so every
/// field is always written. Reading starts from the constructed record and takes members by name;
/// missing members keep the constructed values and unknown members are ignored.
/// </summary>
public static partial class RecordJson
{
    /// <summary>
    /// Callers receive the cached array itself, so it must not be modified.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, FieldInfo[]> fields = new();
    // Reading a long profile makes thousands of records and lists: their makers are looked up once a type.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Func<object>> makers = new();

    /// <summary>
    /// The cache holds a maker, and the trailing call runs it, so each use gives a new object.
    /// </summary>
    private static object Make(Type t) => makers.GetOrAdd(t, static t =>
    {
        var ctor = t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // A struct without a declared parameterless constructor lands here and comes out zeroed; a
        // class without one throws when the maker runs.
        if (ctor == null) return () => Activator.CreateInstance(t, true)!;
        var body = System.Linq.Expressions.Expression.Convert(System.Linq.Expressions.Expression.New(ctor), typeof(object));
        return System.Linq.Expressions.Expression.Lambda<Func<object>>(body).Compile();
    })();

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Type> listTypes = new();

    private static IList MakeList(Type element) => (IList)Make(listTypes.GetOrAdd(element, static e => typeof(List<>).MakeGenericType(e)));

    public static T FromJson<T>(string json) where T : new()
    {
        var record = new T();
        // Passes no mismatch list: a member that doesn't fit leaves the constructed value in place
        // without a report.
        FromJsonOverwrite(json, record);
        return record;
    }

    /// <summary>As <see cref="FromJson{T}(string)"/>; each member whose JSON type doesn't fit its field ("yes" for a flag) is named in <paramref name="mismatches"/>.</summary>
    public static T FromJson<T>(string json, ICollection<string> mismatches) where T : new()
    {
        var record = new T();
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("The text is not a JSON object.");
        // The empty path makes reported names start at the root, as in "items[2].count".
        ReadInto(doc.RootElement, record, mismatches, "");
        return record;
    }

    public static object FromJson(string json, Type type)
    {
        // For a struct type this is one box, filled in place and returned, so the values read are
        // kept.
        var record = Activator.CreateInstance(type, true)!;
        FromJsonOverwrite(json, record);
        return record;
    }

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static void FromJsonOverwrite(string json, object record)
    {
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("The text is not a JSON object.");
        ReadInto(doc.RootElement, record, null, "");
    }

    /// <summary>
    /// Reader and writer both take their fields from here, which keeps the two in step. Order
    /// matters only for the written text, since reading goes by name.
    /// </summary>
    public static FieldInfo[] SavedFields(Type t) => fields.GetOrAdd(t, static t =>
    {
        var chain = new List<Type>();
        // Inserting at the front turns the walk from derived to base around: for C : B : A the
        // chain is A, B, C.
        for (var x = t; x != null && x != typeof(object) && x != typeof(ValueType); x = x.BaseType) chain.Insert(0, x);
        var list = new List<FieldInfo>();
        // DeclaredOnly takes each class's own fields, so an inherited field isn't listed twice,
        // and private fields of base classes, which a query on the derived type leaves out, are
        // still found.
        foreach (var x in chain)
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(NonSerializedAttribute)) || f.IsDefined(typeof(NonSerializedFieldAttribute))) continue;
                // This also drops the hidden backing fields of auto-properties, unless they carry
                // the attribute.
                if (!f.IsPublic && !f.IsDefined(typeof(SerializeFieldAttribute))) continue;
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                list.Add(f);
            }
        return list.ToArray();
    });

    /// <summary>
    /// Null means "not a list". Only arrays and List&lt;&gt; itself count; any other collection
    /// type is handled as a record.
    /// </summary>
    private static Type? ElementType(Type t)
    {
        if (t.IsArray) return t.GetElementType();
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return t.GetGenericArguments()[0];
        return null;
    }

    /// <summary>
    /// Names must match exactly, including case. Members are applied in document order, so for a
    /// repeated plain value the last one wins.
    /// </summary>
    private static void ReadInto(JsonElement obj, object record, ICollection<string>? mismatches, string path)
    {
        var byName = SavedFields(record.GetType());
        foreach (var prop in obj.EnumerateObject())
        {
            FieldInfo? f = null;
            foreach (var x in byName)
                if (prop.NameEquals(x.Name)) { f = x; break; }
            if (f == null) continue;
            var at = path + prop.Name;
            // The current value goes in so that a nested record is filled rather than replaced.
            // SetValue is still needed afterwards, because a struct field was read out as a boxed
            // copy.
            if (TryRead(prop.Value, f.FieldType, f.GetValue(record), out var value, mismatches, at)) f.SetValue(record, value);
            else mismatches?.Add(at);
        }
    }

    /// <summary>
    /// False means the value doesn't fit; the caller then leaves the field alone or drops the list
    /// item, and records the path. Only nested records use the existing value.
    /// </summary>
    private static bool TryRead(JsonElement e, Type type, object? existing, out object? value, ICollection<string>? mismatches = null, string path = "")
    {
        value = null;
        var t = Nullable.GetUnderlyingType(type) ?? type;
        try
        {
            if (t == typeof(string))
            {
                // A number or flag is taken as its text, but still named as the wrong type.
                if (e.ValueKind is not (JsonValueKind.String or JsonValueKind.Null)) mismatches?.Add(path);
                value = e.ValueKind == JsonValueKind.String ? e.GetString() : e.ValueKind == JsonValueKind.Null ? "" : e.GetRawText();
                return true;
            }
            if (t == typeof(bool))
            {
                if (e.ValueKind is JsonValueKind.True or JsonValueKind.False) { value = e.GetBoolean(); return true; }
                if (e.ValueKind == JsonValueKind.Number) { value = e.GetDouble() != 0; return true; }
                return false;
            }
            // Enum names given as strings are refused, and a number is not checked against the
            // defined members.
            if (t.IsEnum) { if (e.ValueKind != JsonValueKind.Number) return false; value = Enum.ToObject(t, e.GetInt64()); return true; }
            // Fractions are cut and large values clamped: 3.7 gives 3, and 3000000000 gives
            // 2147483647.
            if (t == typeof(int)) { if (e.ValueKind != JsonValueKind.Number) return false; value = e.TryGetInt32(out var i) ? i : (int)Math.Clamp(e.GetDouble(), int.MinValue, int.MaxValue); return true; }
            // Unlike int, a fraction or an out-of-range number makes GetInt64 throw, which the
            // catch below turns into a mismatch.
            if (t == typeof(long)) { if (e.ValueKind != JsonValueKind.Number) return false; value = e.GetInt64(); return true; }
            if (t == typeof(float)) { if (e.ValueKind != JsonValueKind.Number) return false; value = (float)e.GetDouble(); return true; }
            if (t == typeof(double)) { if (e.ValueKind != JsonValueKind.Number) return false; value = e.GetDouble(); return true; }
            // Covers the smaller and unsigned integers. ChangeType rounds, so 2.5 becomes 2 for a
            // byte, while 300 overflows and counts as a mismatch.
            if (t.IsPrimitive) { if (e.ValueKind != JsonValueKind.Number) return false; value = Convert.ChangeType(e.GetDouble(), t, CultureInfo.InvariantCulture); return true; }
            if (t == typeof(Vector2)) { value = new Vector2(Num(e, "x"), Num(e, "y")); return true; }
            if (t == typeof(Vector3)) { value = new Vector3(Num(e, "x"), Num(e, "y"), Num(e, "z")); return true; }
            if (t == typeof(Color)) { value = new Color(Num(e, "r"), Num(e, "g"), Num(e, "b"), Num(e, "a")); return true; }
            var elem = ElementType(t);
            if (elem != null)
            {
                if (e.ValueKind != JsonValueKind.Array) return false;
                // The list starts empty, so items from the JSON replace the field's old contents
                // instead of joining them.
                var list = MakeList(elem);
                var index = 0;
                foreach (var item in e.EnumerateArray())
                {
                    // An item that doesn't fit is left out while index still counts it: for ints,
                    // [1,"x",3] gives 1 and 3 and reports position [1].
                    if (TryRead(item, elem, null, out var iv, mismatches, $"{path}[{index}]")) list.Add(iv);
                    else mismatches?.Add($"{path}[{index}]");
                    index++;
                }
                // The array is sized only now, because dropped items make its length unknown
                // before the loop ends.
                if (t.IsArray)
                {
                    var arr = Array.CreateInstance(elem, list.Count);
                    list.CopyTo(arr, 0);
                    value = arr;
                }
                else value = list;
                return true;
            }
            if (e.ValueKind != JsonValueKind.Object) return false;
            // Filling the existing record keeps its values for members the JSON lacks. List items
            // arrive with null and start from a fresh record.
            var rec = existing ?? Make(t);
            ReadInto(e, rec, mismatches, path + ".");
            value = rec;
            return true;
        }
        catch (Exception ex) when (ex is FormatException or InvalidOperationException or OverflowException)
        {
            // A failed number conversion ends as an ordinary mismatch, so one bad value doesn't
            // stop the rest from being read.
            return false;
        }
    }

    /// <summary>
    /// A missing or non-numeric component reads as 0, so vectors and colors are never reported as
    /// mismatches.
    /// </summary>
    private static float Num(JsonElement e, string name)
        => e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var p) && p.ValueKind == JsonValueKind.Number ? (float)p.GetDouble() : 0f;
}
