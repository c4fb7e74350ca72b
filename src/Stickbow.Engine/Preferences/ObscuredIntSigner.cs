using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Stickbow.Engine.Preferences;

/// <summary>
/// Signs obscured ints with HMAC-SHA256 over the key and the value, so neither an edited value nor
/// a value copied from another key verifies. The secret comes from the settings, never from code.
/// Signing writes into the caller's span and builds the message in a reused buffer: the shot
/// counter is signed on every shot.
/// </summary>
internal sealed class ObscuredIntSigner
{
    public const int SignatureLength = HMACSHA256.HashSizeInBytes;

    private readonly byte[] _secret;
    private readonly Utf8Scratch _message = new();

    public ObscuredIntSigner(string secret)
    {
        if (string.IsNullOrEmpty(secret)) throw new ArgumentException("the signing key of the obscured store must not be empty", nameof(secret));
        _secret = Encoding.UTF8.GetBytes(secret);
    }

    public void Sign(string key, int value, Span<byte> signature) => HMACSHA256.HashData(_secret, Message(key, value), signature);

    public bool Verify(string key, int value, ReadOnlySpan<byte> signature)
    {
        if (signature.Length != SignatureLength) return false;
        Span<byte> expected = stackalloc byte[SignatureLength];
        Sign(key, value, expected);
        return CryptographicOperations.FixedTimeEquals(expected, signature);
    }

    private ReadOnlySpan<byte> Message(string key, int value)
    {
        var message = _message.Encode(key, 1 + sizeof(int));
        var keyLength = message.Length - 1 - sizeof(int);
        message[keyLength] = 0; // separates the key from the value
        BinaryPrimitives.WriteInt32LittleEndian(message[(keyLength + 1)..], value);
        return message;
    }
}
