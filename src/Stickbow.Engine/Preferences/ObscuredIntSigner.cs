using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Stickbow.Engine.Preferences;

/// <summary>
/// Signs obscured ints with HMAC-SHA256 over the key and the value, so neither an edited value nor
/// a value copied from another key verifies. The secret comes from the settings, never from code.
/// </summary>
internal sealed class ObscuredIntSigner
{
    private readonly byte[] _secret;

    public ObscuredIntSigner(string secret)
    {
        if (string.IsNullOrEmpty(secret)) throw new ArgumentException("the signing key of the obscured store must not be empty", nameof(secret));
        _secret = Encoding.UTF8.GetBytes(secret);
    }

    public byte[] Sign(string key, int value) => HMACSHA256.HashData(_secret, Message(key, value));

    public bool Verify(string key, int value, ReadOnlySpan<byte> signature)
        => signature.Length == HMACSHA256.HashSizeInBytes
           && CryptographicOperations.FixedTimeEquals(Sign(key, value), signature);

    private static byte[] Message(string key, int value)
    {
        var keyLength = Encoding.UTF8.GetByteCount(key);
        var message = new byte[keyLength + 1 + sizeof(int)];
        Encoding.UTF8.GetBytes(key, message);
        // message[keyLength] stays 0: it separates the key from the value.
        BinaryPrimitives.WriteInt32LittleEndian(message.AsSpan(keyLength + 1), value);
        return message;
    }
}
