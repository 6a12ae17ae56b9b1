using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace HideSeek.Game.Content.Reading;

/// <summary>
/// Checks a parsed document against the shape of its record before it is read, so that every wrong type,
/// unknown, repeated or missing field and every out-of-range number of a file is reported in one run (the
/// reader itself stops at the first). The shape comes from the record's source-generated JSON metadata.
/// </summary>
internal static class JsonShape
{
    /// <summary>Reports every place where <paramref name="value"/> does not fit <paramref name="info"/>; true when it fits.</summary>
    public static bool Check(ContentScope at, JsonElement value, JsonTypeInfo info)
    {
        Type type = Nullable.GetUnderlyingType(info.Type) ?? info.Type;
        if (value.ValueKind == JsonValueKind.Null)
            return !type.IsValueType || Nullable.GetUnderlyingType(info.Type) is not null || at.Fail($"null, expected {JsonErrors.Expected(info)}");
        if (type.IsEnum) return Enum(at, value, type);
        if (type == typeof(int)) return Whole(at, value, info, value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _));
        if (type == typeof(long)) return Whole(at, value, info, value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out _));
        if (type == typeof(float)) return Real(at, value, info, float.MaxValue);
        if (type == typeof(double)) return Real(at, value, info, double.MaxValue);
        if (type == typeof(string)) return Kind(at, value, info, JsonValueKind.String);
        if (type == typeof(bool)) return value.ValueKind is JsonValueKind.True or JsonValueKind.False || Mismatch(at, value, info);
        return info.Kind switch
        {
            JsonTypeInfoKind.Enumerable => List(at, value, info),
            JsonTypeInfoKind.Dictionary => Dictionary(at, value, info),
            JsonTypeInfoKind.Object => Object(at, value, info),
            // A type with a converter of its own: the reader checks it.
            _ => true,
        };
    }

    private static bool Object(ContentScope at, JsonElement value, JsonTypeInfo info)
    {
        if (value.ValueKind != JsonValueKind.Object) return Mismatch(at, value, info);
        bool ok = true;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in value.EnumerateObject())
        {
            var field = at.Field(member.Name);
            if (!seen.Add(member.Name))
            {
                ok = field.Fail("the field appears twice");
                continue;
            }
            var property = Find(info, member.Name);
            if (property is null)
            {
                ok = field.Fail($"unknown field \"{member.Name}\"; the fields here are {string.Join(", ", info.Properties.Select(p => p.Name))}");
                continue;
            }
            if (property.CustomConverter is not null) continue;
            var propertyInfo = info.Options.GetTypeInfo(property.PropertyType);
            if (member.Value.ValueKind == JsonValueKind.Null && !property.PropertyType.IsValueType && !property.IsSetNullable)
            {
                ok = field.Fail($"null, expected {JsonErrors.Expected(propertyInfo)}");
                continue;
            }
            ok &= Check(field, member.Value, propertyInfo);
        }
        foreach (var property in info.Properties)
        {
            if (IsRequired(property) && !seen.Contains(property.Name))
                ok = at.Field(property.Name).Fail($"missing, {JsonErrors.Expected(info.Options.GetTypeInfo(property.PropertyType))} is required");
        }
        return ok;
    }

    private static bool List(ContentScope at, JsonElement value, JsonTypeInfo info)
    {
        if (value.ValueKind != JsonValueKind.Array) return Mismatch(at, value, info);
        // A wild list is refused whole: its entries would flood the report and the reader.
        int length = value.GetArrayLength();
        if (length > ContentLimits.MaxListEntries) return at.Fail($"{length} entries, at most {ContentLimits.MaxListEntries} allowed");
        if (info.ElementType is not { } elementType) return true;
        var element = info.Options.GetTypeInfo(elementType);
        // A null name is left to the file's rules ("missing, a name is required"); a null record or list
        // would reach code that reads its fields, so it is refused here.
        bool nullable = elementType == typeof(string);
        bool ok = true;
        int i = 0;
        foreach (var item in value.EnumerateArray())
        {
            var entry = at.Item(i++);
            if (item.ValueKind == JsonValueKind.Null && !nullable) ok = entry.Fail($"null, expected {JsonErrors.Expected(element)}");
            else ok &= Check(entry, item, element);
        }
        return ok;
    }

    private static bool Dictionary(ContentScope at, JsonElement value, JsonTypeInfo info)
    {
        if (value.ValueKind != JsonValueKind.Object) return Mismatch(at, value, info);
        if (info.ElementType is not { } elementType) return true;
        var element = info.Options.GetTypeInfo(elementType);
        bool ok = true;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in value.EnumerateObject())
        {
            if (!seen.Add(member.Name)) ok = at.Field(member.Name).Fail("the field appears twice");
            else ok &= Check(at.Field(member.Name), member.Value, element);
        }
        return ok;
    }

    private static bool Enum(ContentScope at, JsonElement value, Type type)
    {
        string? rule = NamedEnumRule.Problem(type, Token(value), value.ValueKind == JsonValueKind.String ? value.GetString() : null);
        return rule is null || at.Fail(rule);
    }

    private static bool Whole(ContentScope at, JsonElement value, JsonTypeInfo info, bool fits)
    {
        if (fits) return true;
        if (value.ValueKind != JsonValueKind.Number) return Mismatch(at, value, info);
        return at.Fail($"expected {JsonErrors.Expected(info)} (32-bit, no fraction), found {value.GetRawText()}");
    }

    private static bool Real(ContentScope at, JsonElement value, JsonTypeInfo info, double limit)
    {
        if (value.ValueKind != JsonValueKind.Number) return Mismatch(at, value, info);
        // 1e400 reads as infinity, which would pass every "above 0" rule: numbers in content are finite.
        if (value.TryGetDouble(out double number) && double.IsFinite(number) && Math.Abs(number) <= limit) return true;
        return at.Fail($"{value.GetRawText()} is out of range; numbers must be finite, at most {limit.ToString("0.#e+0", CultureInfo.InvariantCulture)} either side of 0");
    }

    private static bool Kind(ContentScope at, JsonElement value, JsonTypeInfo info, JsonValueKind kind) =>
        value.ValueKind == kind || Mismatch(at, value, info);

    private static bool Mismatch(ContentScope at, JsonElement value, JsonTypeInfo info) =>
        at.Fail($"expected {JsonErrors.Expected(info)}, found {JsonErrors.Show(value)}");

    // A required member, or a constructor parameter without a default (records written positionally).
    private static bool IsRequired(JsonPropertyInfo property) =>
        property.IsRequired
        || (property.Options.RespectRequiredConstructorParameters && property.AssociatedParameter is { HasDefaultValue: false });

    private static JsonPropertyInfo? Find(JsonTypeInfo info, string name)
    {
        foreach (var property in info.Properties)
        {
            if (property.Name == name) return property;
        }
        return null;
    }

    private static JsonTokenType Token(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => JsonTokenType.StartObject,
        JsonValueKind.Array => JsonTokenType.StartArray,
        JsonValueKind.String => JsonTokenType.String,
        JsonValueKind.Number => JsonTokenType.Number,
        JsonValueKind.True => JsonTokenType.True,
        JsonValueKind.False => JsonTokenType.False,
        _ => JsonTokenType.Null,
    };
}
