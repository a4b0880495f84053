using System.Security.Cryptography;
using System.Text;
using Kestrelby.Engine.Graphics.Pictures;

namespace Kestrelby.Engine.Isometry.Models;

/// <summary>
/// The cache file of built models: a header, the fingerprint of what they were built from, the models, and a checksum of
/// all that. Whatever does not read back whole and checked is not used: the models are then built again.
/// </summary>
internal static class StoredModelFile
{
    private const string Magic = "kestrelby models";
    private const int Version = 2;
    private const int ChecksumLength = 32;

    // Writes reach the checksum, and reads the sum, in pieces this large, rather than a few bytes at a time.
    private const int ChunkBytes = 32 << 10;

    /// <summary>
    /// Writes the file to a stream as it goes, so that a file of many megabytes never has to be held whole: building it in
    /// memory left several times its size of garbage behind.
    /// </summary>
    public static void Write(Stream output, ReadOnlySpan<byte> fingerprint, IEnumerable<StoredModel> models)
    {
        using var checksum = new ChecksumStream(output);
        using (var writer = new BinaryWriter(new BufferedStream(checksum, ChunkBytes), Encoding.UTF8))
        {
            writer.Write(Magic);
            writer.Write(Version);
            writer.Write(fingerprint.Length);
            writer.Write(fingerprint);
            var all = models.ToList();
            writer.Write(all.Count);
            foreach (var model in all)
            {
                writer.Write(model.Name);
                writer.Write(model.Picture is not null);
                if (model.Picture is not null)
                    writer.Write(model.Picture);
                writer.Write(model.Pieces.Count);
                foreach (var piece in model.Pieces)
                {
                    writer.Write(piece.Name);
                    writer.Write((int)piece.Layer);
                    Write(writer, piece.Box);
                    writer.Write(piece.Footprint.HasValue);
                    if (piece.Footprint is { } footprint)
                        Write(writer, footprint);
                    writer.Write7BitEncodedInt(piece.Svg.Bytes.Length);
                    writer.Write(piece.Svg.Bytes);
                }
            }
        }

        output.Write(checksum.Sum!);
    }

    /// <summary>
    /// The models by name; none when the file is damaged, cut short, or was built from anything else. It is summed in a
    /// first pass and read in a second, a piece at a time, so that it never has to be held whole.
    /// </summary>
    public static Dictionary<string, StoredModel>? Read(Stream file, ReadOnlySpan<byte> fingerprint)
    {
        var bodyLength = file.Length - ChecksumLength;
        if (bodyLength < 0 || !IsWhole(file, bodyLength))
            return null;

        try
        {
            file.Position = 0;
            using var reader = new BinaryReader(file, Encoding.UTF8, leaveOpen: true);
            if (reader.ReadString() != Magic || reader.ReadInt32() != Version
                || !reader.ReadBytes(reader.ReadInt32()).AsSpan().SequenceEqual(fingerprint))
                return null;

            var models = new Dictionary<string, StoredModel>();
            for (var count = reader.ReadInt32(); count > 0; count--)
            {
                var (name, picture) = (reader.ReadString(), reader.ReadBoolean() ? reader.ReadString() : null);
                var pieces = new StoredPiece[reader.ReadInt32()];
                for (var i = 0; i < pieces.Length; i++)
                {
                    var (pieceName, layer, box) = (reader.ReadString(), (ModelLayer)reader.ReadInt32(), ReadBox(reader));
                    var (footprint, svg) = (reader.ReadBoolean() ? ReadBox(reader) : (IsoBox?)null, ReadText(reader));
                    pieces[i] = new StoredPiece(pieceName, layer, box, footprint, svg) { Header = SvgHeader.Read(svg) };
                }

                models[name] = new StoredModel(name, picture, pieces);
            }

            return file.Position == bodyLength ? models : null;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException or OverflowException
                                      or ArgumentException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Whether the body sums to the checksum that follows it.</summary>
    private static bool IsWhole(Stream file, long bodyLength)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var chunk = new byte[ChunkBytes];
        file.Position = 0;
        for (var left = bodyLength; left > 0;)
        {
            var read = file.Read(chunk, 0, (int)Math.Min(left, chunk.Length));
            if (read == 0)
                return false;
            hash.AppendData(chunk, 0, read);
            left -= read;
        }

        Span<byte> sum = stackalloc byte[ChecksumLength];
        file.ReadExactly(sum);
        return hash.GetHashAndReset().AsSpan().SequenceEqual(sum);
    }

    private static void Write(BinaryWriter writer, IsoBox box)
    {
        foreach (var corner in (ReadOnlySpan<Vector3>)[box.Min, box.Max])
        {
            writer.Write(corner.X);
            writer.Write(corner.Y);
            writer.Write(corner.Z);
        }
    }

    /// <summary>What <see cref="BinaryWriter.Write(string)"/> wrote, left in UTF-8.</summary>
    private static SvgText ReadText(BinaryReader reader)
    {
        var length = reader.Read7BitEncodedInt();
        var bytes = reader.ReadBytes(length);
        return bytes.Length == length ? SvgText.FromUtf8(bytes) : throw new EndOfStreamException();
    }

    private static IsoBox ReadBox(BinaryReader reader) => new(ReadPoint(reader), ReadPoint(reader));

    private static Vector3 ReadPoint(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    /// <summary>Passes what is written on to another stream, and sums it once closed; closing it leaves the other stream open.</summary>
    private sealed class ChecksumStream(Stream inner) : Stream
    {
        private readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public byte[]? Sum { get; private set; }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            hash.AppendData(buffer);
            inner.Write(buffer);
        }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing && Sum is null)
            {
                Sum = hash.GetHashAndReset();
                hash.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}
