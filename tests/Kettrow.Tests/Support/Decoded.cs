/*
 * Serializes a record through Json.NET, with converters that write what get() returns in place of
 * each masked number's own fields. Two records holding equal values under different masks
 * therefore give the same text. MaskedInt and MaskedFloat instead spell out the raw masked form by
 * hand.
 */
using Kettrow.Core;
using Newtonsoft.Json;

namespace Kettrow.Tests.Support;

/// <summary>JSON of a record with every masked number written as its decoded value, for equality checks.</summary>
public static class Decoded
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        DateFormatHandling = DateFormatHandling.IsoDateFormat,
        Converters = [new IntConverter(), new FloatConverter()],
    };

    public static string Of(object record) => JsonConvert.SerializeObject(record, Settings);

    /// <summary>The JSON form of a masked int under key 0.</summary>
    public static string MaskedInt(int v) => $"{{\"value\":{~v},\"key\":0}}";

    /// <summary>
    /// The offset is zero, so the value stands as it is: 2 gives {"offset":0.0,"value":2.0}.
    /// </summary>
    public static string MaskedFloat(float v) => $"{{\"offset\":0.0,\"value\":{JsonConvert.ToString(v)}}}";

    private sealed class IntConverter : JsonConverter<ProtectedInteger>
    {
        /// <summary>
        /// Json.NET writes a null member itself without calling the converter, so value is not null
        /// here.
        /// </summary>
        public override void WriteJson(JsonWriter writer, ProtectedInteger? value, JsonSerializer serializer) => writer.WriteValue(value!.get());

        /// <summary>
        /// Settings only serve writing; reading a masked number through them throws.
        /// </summary>
        public override ProtectedInteger ReadJson(JsonReader reader, Type objectType, ProtectedInteger? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
            throw new NotSupportedException();
    }

    private sealed class FloatConverter : JsonConverter<ProtectedFloat>
    {
        public override void WriteJson(JsonWriter writer, ProtectedFloat? value, JsonSerializer serializer) => writer.WriteValue(value!.get());

        public override ProtectedFloat ReadJson(JsonReader reader, Type objectType, ProtectedFloat? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
            throw new NotSupportedException();
    }
}
