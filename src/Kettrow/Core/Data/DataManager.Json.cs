using System.Globalization;
using Kettrow.Core.Models;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;

namespace Kettrow.Core;

public static partial class DataManager
{
    // Public fields and properties in declaration order, own before inherited; dates as "\/Date(ms+hhmm)\/"
    // in local time; existing lists are appended to and existing masked numbers refilled in place.
    private static readonly JsonSerializerSettings JsonSettings = new()
    {
        Formatting = Formatting.None,
        Culture = CultureInfo.InvariantCulture,
        DateFormatHandling = DateFormatHandling.MicrosoftDateFormat,
        DateTimeZoneHandling = DateTimeZoneHandling.Local,
        ObjectCreationHandling = ObjectCreationHandling.Auto,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        NullValueHandling = NullValueHandling.Include,
        Converters = [new ProtectedIntegerConverter(), new ProtectedFloatConverter()],
    };

    /// <summary>The compact JSON of a record as the save files hold it (before enciphering).</summary>
    internal static string ToJson(object record) => JsonConvert.SerializeObject(record, JsonSettings);

    /// <summary>Reads a table; for a save file use the overload with the load time.</summary>
    /// <exception cref="JsonException">The text is not JSON of the record's shape.</exception>
    internal static T? FromJson<T>(string json) where T : class => JsonConvert.DeserializeObject<T>(json, JsonSettings);

    /// <summary>Reads a save record; dated records missing their date read as made at <paramref name="now"/>.</summary>
    /// <exception cref="JsonException">The text is not JSON of the record's shape.</exception>
    internal static T? FromJson<T>(string json, DateTime now) where T : class
    {
        var serializer = JsonSerializer.Create(JsonSettings);
        serializer.CheckAdditionalContent = true;
        serializer.Converters.Add(new MadeAt<ModelGameData>(() => new ModelGameData(now)));
        serializer.Converters.Add(new MadeAt<ModelMission>(() => new ModelMission(now)));
        using var reader = new JsonTextReader(new StringReader(json));
        return serializer.Deserialize<T>(reader);
    }

    // Creates a dated record with the load time, then fills it from the file.
    private sealed class MadeAt<T>(Func<T> create) : CustomCreationConverter<T>
    {
        public override T Create(Type objectType) => create();
    }

    // Writes the raw masked pair {"value","key"}; reading fills the record's own object, so its decoded
    // value comes back exactly.
    private sealed class ProtectedIntegerConverter : JsonConverter<ProtectedInteger>
    {
        public override void WriteJson(JsonWriter writer, ProtectedInteger? number, JsonSerializer serializer)
        {
            if (number is null)
            {
                writer.WriteNull();
                return;
            }
            writer.WriteStartObject();
            writer.WritePropertyName("value");
            writer.WriteValue(number.value);
            writer.WritePropertyName("key");
            writer.WriteValue(number.key);
            writer.WriteEndObject();
        }

        public override ProtectedInteger? ReadJson(
            JsonReader reader, Type objectType, ProtectedInteger? existingValue, bool hasExistingValue, JsonSerializer serializer)
        {
            ProtectedInteger number = existingValue ?? new ProtectedInteger(0);
            // a null masked number would only crash later; keep the record's own one
            if (reader.TokenType == JsonToken.Null)
            {
                return number;
            }

            var pair = JObject.Load(reader);
            number.value = pair.Value<int?>("value") ?? number.value;
            number.key = pair.Value<int?>("key") ?? number.key;
            return number;
        }
    }

    // Writes the raw {"offset","value"} of a masked float.
    private sealed class ProtectedFloatConverter : JsonConverter<ProtectedFloat>
    {
        public override void WriteJson(JsonWriter writer, ProtectedFloat? number, JsonSerializer serializer)
        {
            if (number is null)
            {
                writer.WriteNull();
                return;
            }
            writer.WriteStartObject();
            writer.WritePropertyName("offset");
            writer.WriteValue(number.offset);
            writer.WritePropertyName("value");
            writer.WriteValue(number.value);
            writer.WriteEndObject();
        }

        public override ProtectedFloat? ReadJson(
            JsonReader reader, Type objectType, ProtectedFloat? existingValue, bool hasExistingValue, JsonSerializer serializer)
        {
            ProtectedFloat number = existingValue ?? new ProtectedFloat(0f);
            if (reader.TokenType == JsonToken.Null)
            {
                return number;
            }

            var pair = JObject.Load(reader);
            number.offset = pair.Value<float?>("offset") ?? number.offset;
            number.value = pair.Value<float?>("value") ?? number.value;
            return number;
        }
    }
}
