using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;

namespace Kestrelby.Engine.Bundles;

/// <summary>The version of a bundle: the first 128 bits of the SHA-256 of its bytes.</summary>
public readonly record struct BundleHash(UInt128 Value)
{
    public static BundleHash Of(ReadOnlySpan<byte> bytes) => new(BinaryPrimitives.ReadUInt128BigEndian(SHA256.HashData(bytes)));

    public static bool TryParse(string? text, out BundleHash hash)
    {
        var parsed = UInt128.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value);
        hash = new BundleHash(value);
        return parsed;
    }

    public override string ToString() => Value.ToString("x32", CultureInfo.InvariantCulture);
}
