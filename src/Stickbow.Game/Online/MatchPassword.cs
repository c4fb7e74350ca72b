using System.Security.Cryptography;
using System.Text;

namespace Stickbow.Game.Online;

/// <summary>
/// The optional match password. It never travels: the host sends a fresh random challenge, the guest
/// answers with an HMAC of both sides' challenges under a key drawn from the password, and the host
/// compares that answer with its own in constant time. The password itself is not kept, logged or
/// shown; only the derived key lives, in memory, for as long as the panel or the link needs it.
/// </summary>
public sealed class MatchPassword
{
    public const int ChallengeBytes = 16;
    public const int ProofBytes = 32;
    // The longest password the panel takes; longer ones add nothing and cost hashing.
    public const int MaxLength = 64;
    private static readonly byte[] Salt = "stickbow match password v1"u8.ToArray();
    private readonly byte[] _key;

    private MatchPassword(string password, bool isSet)
    {
        IsSet = isSet;
        // A slow derivation keeps a captured challenge and answer from being tried against a word list
        // quickly. No password needs no slowness: its answer proves nothing.
        _key = isSet ? Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), Salt, 20_000, HashAlgorithmName.SHA256, 32) : SHA256.HashData(Salt);
    }

    /// <summary>No password: any guest of the right version may join.</summary>
    public static readonly MatchPassword None = new("", isSet: false);

    /// <summary>The password as typed; an empty one is no password.</summary>
    public static MatchPassword From(string? password)
    {
        if (string.IsNullOrEmpty(password)) return None;
        return new MatchPassword(password.Length <= MaxLength ? password : password[..MaxLength], isSet: true);
    }

    public bool IsSet { get; }

    /// <summary>The guest's answer to the host's challenge.</summary>
    public byte[] Proof(ReadOnlySpan<byte> hostChallenge, ReadOnlySpan<byte> guestChallenge)
    {
        Span<byte> both = stackalloc byte[ChallengeBytes * 2];
        hostChallenge[..ChallengeBytes].CopyTo(both);
        guestChallenge[..ChallengeBytes].CopyTo(both[ChallengeBytes..]);
        return HMACSHA256.HashData(_key, both);
    }

    /// <summary>Whether a guest's answer was made with this password; the comparison takes the same time whatever it finds.</summary>
    public bool Accepts(ReadOnlySpan<byte> proof, ReadOnlySpan<byte> hostChallenge, ReadOnlySpan<byte> guestChallenge)
    {
        if (!IsSet) return true;
        var expected = Proof(hostChallenge, guestChallenge);
        return proof.Length == ProofBytes && CryptographicOperations.FixedTimeEquals(expected, proof);
    }

    public static byte[] NewChallenge() => RandomNumberGenerator.GetBytes(ChallengeBytes);

    // Never the password, never the key.
    public override string ToString() => IsSet ? "password set" : "no password";
}
