using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using Falkwyn.Cloud.Wire;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.Options;

namespace Falkwyn.Server;

/// <summary>
/// The phones' JSON protocol, the same on the wire, written so that a message waiting for a socket that does not read costs about
/// its length and no more. Written the usual way, a long value asks the connection for one buffer of several times its length,
/// borrowed from the shared pool, which keeps it after the socket closes; and each socket escapes it anew into another such buffer.
/// Here the long texts of a patch go in slices through a small buffer of the writing thread's, and on into the connection's own
/// small blocks; and a large value, which a patch keeps as the tree shared with the database, is written out as JSON in the same
/// slices, so that no socket ever holds its text whole.
/// </summary>
internal sealed class SegmentedJsonProtocol : IHubProtocol
{
    private const int Slice = 1024;
    private const int BounceBytes = 32 * 1024;

    [ThreadStatic]
    private static byte[]? _bounce;

    [ThreadStatic]
    private static Slices? _slices;

    private readonly JsonHubProtocol _json;

    public SegmentedJsonProtocol(IOptions<JsonHubProtocolOptions> options)
    {
        var plain = options.Value.PayloadSerializerOptions;
        var sliced = new JsonSerializerOptions(plain);
        sliced.Converters.Add(new PatchConverter(plain));
        _json = new JsonHubProtocol(Options.Create(new JsonHubProtocolOptions { PayloadSerializerOptions = sliced }));
    }

    public string Name => _json.Name;

    public int Version => _json.Version;

    public TransferFormat TransferFormat => _json.TransferFormat;

    public bool IsVersionSupported(int version) => _json.IsVersionSupported(version);

    public bool TryParseMessage(ref ReadOnlySequence<byte> input, IInvocationBinder binder, [NotNullWhen(true)] out HubMessage? message) =>
        _json.TryParseMessage(ref input, binder, out message);

    public void WriteMessage(HubMessage message, IBufferWriter<byte> output) =>
        _json.WriteMessage(message, new Bounce(output, _bounce ??= new byte[BounceBytes]));

    public ReadOnlyMemory<byte> GetMessageBytes(HubMessage message) => _json.GetMessageBytes(message);

    /// <summary>Hands the writer a buffer that fits what it asks for, and copies what it wrote on into the connection.</summary>
    private sealed class Bounce(IBufferWriter<byte> output, byte[] buffer) : IBufferWriter<byte>
    {
        private byte[] _buffer = buffer;

        public void Advance(int count) => output.Write(_buffer.AsSpan(0, count));

        // Only a long text that is not a patch's asks for more, and that buffer is not kept.
        public Memory<byte> GetMemory(int sizeHint = 0) => _buffer = sizeHint > _buffer.Length ? new byte[sizeHint] : _buffer;

        public Span<byte> GetSpan(int sizeHint = 0) => GetMemory(sizeHint).Span;
    }

    /// <summary>Writes a patch's texts slice by slice, each escaped on its own; reads it as usual.</summary>
    private sealed class PatchConverter(JsonSerializerOptions plain) : JsonConverter<Patch>
    {
        private readonly JsonEncodedText _path = JsonEncodedText.Encode(plain.PropertyNamingPolicy?.ConvertName(nameof(Patch.Path)) ?? nameof(Patch.Path));
        private readonly JsonEncodedText _json = JsonEncodedText.Encode(plain.PropertyNamingPolicy?.ConvertName(nameof(Patch.Json)) ?? nameof(Patch.Json));

        public override Patch? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<Patch>(ref reader, plain);

        public override void Write(Utf8JsonWriter writer, Patch value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WritePropertyName(_path);
            WriteText(writer, value.Path);
            writer.WritePropertyName(_json);
            if (value.Value is { } tree)
            {
                var slices = _slices ??= new Slices();
                slices.Into = writer;
                tree.WriteJson(slices);
                slices.End();
            }
            else
            {
                WriteText(writer, value.Json);
            }

            writer.WriteEndObject();
        }

        private static void WriteText(Utf8JsonWriter writer, string text)
        {
            var rest = text.AsSpan();
            while (rest.Length > Slice)
            {
                writer.WriteStringValueSegment(rest[..Slice], isFinalSegment: false);
                rest = rest[Slice..];
            }

            writer.WriteStringValueSegment(rest, isFinalSegment: true);
        }
    }

    /// <summary>Takes a value's JSON as it is written, and hands it on as the slices of one text, each ending on a whole character.</summary>
    internal sealed class Slices : IBufferWriter<byte>
    {
        private byte[] _buffer = new byte[Slice * 16];
        private int _carried;

        public Utf8JsonWriter? Into { get; set; }

        public void Advance(int count)
        {
            var written = _buffer.AsSpan(0, _carried + count);

            // A character's bytes that are cut off at the end wait for the rest of them.
            var whole = written.Length;
            for (var back = 1; back <= Math.Min(3, written.Length); back++)
            {
                var lead = written[^back];
                if ((lead & 0xC0) == 0x80)
                {
                    continue;
                }

                var length = lead >= 0xF0 ? 4 : lead >= 0xE0 ? 3 : lead >= 0xC0 ? 2 : 1;
                whole = length > back ? written.Length - back : written.Length;
                break;
            }

            Hand(written[..whole], isFinal: false);
            written[whole..].CopyTo(_buffer);
            _carried = written.Length - whole;
        }

        public Memory<byte> GetMemory(int sizeHint = 0)
        {
            if (_carried + Math.Max(sizeHint, 1) > _buffer.Length)
            {
                Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, _carried + sizeHint));
            }

            return _buffer.AsMemory(_carried);
        }

        public Span<byte> GetSpan(int sizeHint = 0) => GetMemory(sizeHint).Span;

        /// <summary>Ends the text, and lets go of the writer; a buffer grown for one long value is not kept.</summary>
        public void End()
        {
            Hand(_buffer.AsSpan(0, _carried), isFinal: true);
            (_carried, Into) = (0, null);
            if (_buffer.Length > Slice * 16)
            {
                _buffer = new byte[Slice * 16];
            }
        }

        private void Hand(ReadOnlySpan<byte> text, bool isFinal)
        {
            for (var rest = text; Into is not null;)
            {
                var cut = Math.Min(rest.Length, Slice);

                // Slices of the writer's own size, none of them ending inside a character.
                while (cut < rest.Length && cut > 0 && (rest[cut] & 0xC0) == 0x80)
                {
                    cut--;
                }

                Into.WriteStringValueSegment(rest[..cut], isFinal && cut == rest.Length);
                rest = rest[cut..];
                if (rest.IsEmpty)
                {
                    break;
                }
            }
        }
    }
}
