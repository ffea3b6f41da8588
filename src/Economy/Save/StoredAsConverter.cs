using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmora.Economy.Save;

/// <summary>Stores a live object as a plain record of the few things that outlast a run.</summary>
internal abstract class StoredAsConverter<TLive, TStored> : JsonConverter<TLive>
{
    public override TLive Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Revive(JsonSerializer.Deserialize<TStored>(ref reader, options)!);

    public override void Write(Utf8JsonWriter writer, TLive value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, Store(value), options);

    protected abstract TStored Store(TLive live);

    protected abstract TLive Revive(TStored stored);
}
