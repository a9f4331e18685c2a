/*
 * Turns one JSON value into an object of the wanted .NET type by testing the type against a fixed
 * sequence of cases, from simple values through engine types and assets to collections and nested
 * records. Array, list and dictionary elements go through the ContentBuild's ConvertNested, while
 * nested records are filled by its BindNested. An element may come back as a deferred marker; its
 * slot then keeps a placeholder until the callback handed to ConvertNested stores the real value.
 * Path and field are carried along so that errors can name the place.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>Converts JSON values of content files into field values by the field's type.</summary>
internal static class ValueReader
{
    public static object? Read(JsonElement value, Type type, string path, string field, ContentBuild build, Action<object?> assignLater)
    {
        // Any JSON value is accepted for a string: one that is not a string keeps its raw text, so
        // 1.50 becomes "1.50" and true becomes "true".
        if (type == typeof(string)) return value.ValueKind == JsonValueKind.String ? value.GetString() : value.GetRawText();
        if (type == typeof(bool)) return value.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? value.GetBoolean()
            : throw build.Error(path, field, "expected true or false");
        // The checked casts make a value outside the target's range throw an OverflowException;
        // unchecked, 300 read into a byte could wrap to 44.
        if (type == typeof(int)) return Number(value, path, field, build, v => checked((int)v), true);
        if (type == typeof(long)) return Number(value, path, field, build, v => checked((long)v), true);
        if (type == typeof(uint)) return Number(value, path, field, build, v => checked((uint)v), true);
        if (type == typeof(byte)) return Number(value, path, field, build, v => checked((byte)v), true);
        if (type == typeof(float)) return Number(value, path, field, build, v => (float)v, false);
        if (type == typeof(double)) return Number(value, path, field, build, v => v, false);
        if (type.IsEnum) return ReadEnum(value, type, path, field, build);
        // The trailing numbers are the accepted lengths. Allowing 1 lets a single number fill
        // every component, so 2 read as a Vector3 gives (2, 2, 2).
        if (type == typeof(Vector2)) return ReadVector2(Floats(value, path, field, build, 1, 2));
        if (type == typeof(Vector3)) return ReadVector3(Floats(value, path, field, build, 1, 3));
        if (type == typeof(Vector4)) return ReadVector4(Floats(value, path, field, build, 4));
        if (type == typeof(Quaternion)) return ReadRotation(Floats(value, path, field, build, 3, 4));
        if (type == typeof(Color)) return ReadColor(value, path, field, build);
        if (type == typeof(Rect))
        {
            var f = Floats(value, path, field, build, 4);
            return new Rect(f[0], f[1], f[2], f[3]);
        }
        if (type == typeof(Curve)) return ReadCurve(value, path, field, build);
        // This test must stay ahead of the record case below: a class that has a loader is then
        // fetched by its path and not built from a JSON object. Leading '@' characters are dropped
        // before loading, and a null result from the loader rejects the value.
        if (typeof(IAsset).IsAssignableFrom(type) || (type.IsInterface is false && Assets.HasLoaderFor(type) && type != typeof(object)))
        {
            var assetPath = value.ValueKind == JsonValueKind.String ? value.GetString()!.TrimStart('@') : throw build.Error(path, field, "expected a resource path");
            return Assets.Load(assetPath, type) ?? throw build.Error(path, field, $"no {type.Name} resource at \"{assetPath}\"");
        }
        if (type.IsArray) return ReadArray(value, type.GetElementType()!, path, field, build);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return ReadList(value, type, type.GetGenericArguments()[0], path, field, build);
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) && type.GetGenericArguments()[0] == typeof(string))
        {
            return ReadDictionary(value, type, path, field, build);
        }
        // Last resort for concrete classes and structs. The instance may have a non-public
        // parameterless constructor. A struct is boxed here, so BindNested has to fill this same
        // box for its values to reach the caller. The nested path grows by the field name, as in
        // "a.b" for field b under path a.
        if (value.ValueKind == JsonValueKind.Object && !type.IsAbstract && !type.IsInterface)
        {
            var record = Activator.CreateInstance(type, nonPublic: true)
                         ?? throw build.Error(path, field, $"cannot create a {type.Name}");
            build.BindNested(record, value, $"{path}.{field}");
            return record;
        }
        throw build.Error(path, field, $"cannot read a {type.Name} from {value.ValueKind}");
    }

    private static object Number(JsonElement value, string path, string field, ContentBuild build, Func<double, object> convert, bool whole)
    {
        if (value.ValueKind != JsonValueKind.Number) throw build.Error(path, field, "expected a number");
        var number = value.GetDouble();
        // A whole number may be off by up to 1e-9. Rounding before the cast matters because a cast
        // truncates: 2.9999999999 passes and becomes 3, where a bare cast would give 2. A value
        // such as 2.5 is rejected.
        if (whole && Math.Abs(number - Math.Round(number)) > 1e-9) throw build.Error(path, field, $"expected a whole number, found {number.ToString(CultureInfo.InvariantCulture)}");
        return convert(whole ? Math.Round(number) : number);
    }

    private static object ReadEnum(JsonElement value, Type type, string path, string field, ContentBuild build)
    {
        // A number is taken as the underlying value without checking that the enum has a name for
        // it, so combined flags can be written as a number.
        if (value.ValueKind == JsonValueKind.Number) return Enum.ToObject(type, value.GetInt64());
        // Names are case-sensitive. TryParse also takes comma-separated names, which it combines,
        // and numbers written as text.
        if (value.ValueKind == JsonValueKind.String && Enum.TryParse(type, value.GetString(), ignoreCase: false, out var parsed))
        {
            return parsed!;
        }
        throw build.Error(path, field, $"'{value}' is not a {type.Name} ({string.Join(", ", Enum.GetNames(type))})");
    }

    /// <summary>An array of numbers whose length is one of <paramref name="counts"/>; a bare number counts as length 1.</summary>
    private static float[] Floats(JsonElement value, string path, string field, ContentBuild build, params int[] counts)
    {
        float[] numbers;
        if (value.ValueKind == JsonValueKind.Number)
        {
            numbers = [value.GetSingle()];
        }
        else if (value.ValueKind == JsonValueKind.Array)
        {
            numbers = new float[value.GetArrayLength()];
            var i = 0;
            foreach (var item in value.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Number) throw build.Error(path, field, "expected numbers");
                numbers[i++] = item.GetSingle();
            }
        }
        else
        {
            throw build.Error(path, field, $"expected an array of {string.Join(" or ", counts)} numbers");
        }
        // A bare number has length 1, so it passes only where the caller lists 1. An empty array
        // is always refused, since no caller lists 0. This check is what lets the Read methods
        // below index the array without testing its length again.
        if (!counts.Contains(numbers.Length))
        {
            throw build.Error(path, field, $"expected {string.Join(" or ", counts)} numbers, found {numbers.Length}");
        }
        return numbers;
    }

    private static Vector2 ReadVector2(float[] f) => f.Length == 1 ? new Vector2(f[0]) : new Vector2(f[0], f[1]);

    private static Vector3 ReadVector3(float[] f) => f.Length == 1 ? new Vector3(f[0]) : new Vector3(f[0], f[1], f[2]);

    private static Vector4 ReadVector4(float[] f) => new(f[0], f[1], f[2], f[3]);

    /// <summary>Three numbers are Euler degrees; four are a quaternion (x, y, z, w).</summary>
    private static Quaternion ReadRotation(float[] f) =>
        f.Length == 3 ? Rotations.FromEuler(f[0], f[1], f[2]) : Quaternion.Normalize(new Quaternion(f[0], f[1], f[2], f[3]));

    /// <summary>
    /// Accepts a hex string or three or four numbers; with three, alpha becomes 1, so [1, 0, 0] is
    /// opaque red.
    /// </summary>
    private static Color ReadColor(JsonElement value, string path, string field, ContentBuild build)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            return Color.TryParseHex(value.GetString()!, out var parsed) ? parsed : throw build.Error(path, field, $"'{value.GetString()}' is not a #rrggbb(aa) colour");
        }
        var f = Floats(value, path, field, build, 3, 4);
        return new Color(f[0], f[1], f[2], f.Length == 4 ? f[3] : 1f);
    }

    /// <summary>A curve is an array of keys [time, value] or [time, value, inTangent, outTangent].</summary>
    private static Curve ReadCurve(JsonElement value, string path, string field, ContentBuild build)
    {
        if (value.ValueKind != JsonValueKind.Array) throw build.Error(path, field, "a curve is an array of [time, value, in, out] keys");
        var keys = new List<CurveKey>();
        // Keys are passed on in file order without sorting, and an empty array gives a curve built
        // from no keys. Each key must hold exactly 2 or 4 numbers; a bare number fails in Floats
        // because it counts as length 1.
        foreach (var key in value.EnumerateArray())
        {
            var f = Floats(key, path, field, build, 2, 4);
            keys.Add(f.Length == 4 ? new CurveKey(f[0], f[1], f[2], f[3]) : new CurveKey(f[0], f[1]));
        }
        return new Curve(keys.ToArray());
    }

    private static Array ReadArray(JsonElement value, Type elementType, string path, string field, ContentBuild build)
    {
        if (value.ValueKind != JsonValueKind.Array) throw build.Error(path, field, "expected an array");
        var array = Array.CreateInstance(elementType, value.GetArrayLength());
        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            // A separate variable per iteration is needed because the callback may run after the
            // loop has ended. Capturing index itself would make every late write use its final
            // value, which is one past the last element. A deferred slot holds the element type's
            // default until then.
            var slot = index++;
            var element = build.ConvertNested(item, elementType, path, $"{field}[{slot}]", v => array.SetValue(v, slot));
            if (!ContentBuild.IsDeferredValue(element)) array.SetValue(element, slot);
        }
        return array;
    }

    private static IList ReadList(JsonElement value, Type listType, Type elementType, string path, string field, ContentBuild build)
    {
        if (value.ValueKind != JsonValueKind.Array) throw build.Error(path, field, "expected an array");
        var list = (IList)Activator.CreateInstance(listType)!;
        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            var slot = index++;
            // The slot is added before conversion so that list[slot] already exists whenever the
            // callback runs, and later elements keep their positions. Value types need a default
            // instance here, because a list of int, for example, refuses null.
            list.Add(elementType.IsValueType ? Activator.CreateInstance(elementType) : null);
            var element = build.ConvertNested(item, elementType, path, $"{field}[{slot}]", v => list[slot] = v);
            if (!ContentBuild.IsDeferredValue(element)) list[slot] = element;
        }
        return list;
    }

    private static IDictionary ReadDictionary(JsonElement value, Type type, string path, string field, ContentBuild build)
    {
        if (value.ValueKind != JsonValueKind.Object) throw build.Error(path, field, "expected an object");
        var valueType = type.GetGenericArguments()[1];
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var property in value.EnumerateObject())
        {
            var key = property.Name;
            var element = build.ConvertNested(property.Value, valueType, path, $"{field}.{key}", v => dictionary[key] = v);
            // A deferred entry is stored as null first, so its key is present while the reference
            // is unresolved. The indexer, unlike Add, lets a repeated key replace the earlier
            // entry instead of throwing.
            dictionary[key] = ContentBuild.IsDeferredValue(element) ? null : element;
        }
        return dictionary;
    }
}
