/*
 * Builds a repeatable UUID by hashing the namespace's big-endian bytes followed by the name, so
 * equal inputs give equal ids; the string overload encodes as UTF-8 first.
 */
using System.Security.Cryptography;
using System.Text;

namespace Velquor.Modules.Common;

/// <summary>Name-based UUIDs (RFC 4122, section 4.3).</summary>
public static class GuidUtility
{
    public static Guid Create(Guid namespaceId, string name, int version = 5)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Create(namespaceId, Encoding.UTF8.GetBytes(name), version);
    }

    public static Guid Create(Guid namespaceId, byte[] name, int version = 5)
    {
        ArgumentNullException.ThrowIfNull(name);
        byte[] input = [.. namespaceId.ToByteArray(bigEndian: true), .. name];
        var hash = version switch
        {
            3 => MD5.HashData(input),
            5 => SHA1.HashData(input),
            _ => throw new ArgumentOutOfRangeException(nameof(version), "version must be either 3 or 5."),
        };

        // Overwrites only the version and variant bits: for version 5, 0xAB here becomes 0x5B.
        // SHA-1's last 4 of 20 bytes are dropped below.
        hash[6] = (byte)((hash[6] & 0x0F) | (version << 4));
        hash[8] = (byte)((hash[8] & 0x3F) | 0x80);
        return new Guid(hash.AsSpan(0, 16), bigEndian: true);
    }
}
