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

    public static byte[] Write(ReadOnlySpan<byte> fingerprint, IEnumerable<StoredModel> models)
    {
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes, Encoding.UTF8, leaveOpen: true))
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
                    writer.Write(piece.Svg);
                }
            }
        }

        bytes.Write(SHA256.HashData(bytes.GetBuffer().AsSpan(0, (int)bytes.Length)));
        return bytes.ToArray();
    }

    /// <summary>The models by name; none when the bytes are damaged, cut short, or were built from anything else.</summary>
    public static Dictionary<string, StoredModel>? Read(byte[] bytes, ReadOnlySpan<byte> fingerprint)
    {
        if (bytes.Length < ChecksumLength)
            return null;

        var body = bytes.AsSpan(0, bytes.Length - ChecksumLength);
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(body.Length)))
            return null;

        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, 0, body.Length), Encoding.UTF8);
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
                    var (footprint, svg) = (reader.ReadBoolean() ? ReadBox(reader) : (IsoBox?)null, reader.ReadString());
                    pieces[i] = new StoredPiece(pieceName, layer, box, footprint, svg) { Header = SvgHeader.Read(svg) };
                }

                models[name] = new StoredModel(name, picture, pieces);
            }

            return reader.BaseStream.Position == body.Length ? models : null;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException or OverflowException
                                      or ArgumentException or InvalidDataException)
        {
            return null;
        }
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

    private static IsoBox ReadBox(BinaryReader reader) => new(ReadPoint(reader), ReadPoint(reader));

    private static Vector3 ReadPoint(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
}
