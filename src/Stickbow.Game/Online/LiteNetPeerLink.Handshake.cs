/*
 * Takes a connected link from Handshaking to Open. StartHandshakeAsHost sends Hello, OnHello
 * answers with Proof, and OnProof sends Welcome and opens the host's side; the guest opens when
 * OnReceive sees that Welcome. CheckBounds ends an exchange that outlasts its limit, measured from
 * _stateSince. A failure on the host goes through Refuse and Reopen back to Waiting, while on the
 * guest it closes the link through Finish.
 */
namespace Stickbow.Game.Online;

/// <summary>
/// The handshake: the host says hello with its build, data and a fresh challenge; the guest checks
/// them and answers with its own, a challenge of its own and its proof of the password; the host
/// checks those and welcomes it. Either side parts with the reason when something does not match.
/// </summary>
public sealed partial class LiteNetPeerLink
{
    private byte[] _hostChallenge = [];
    private double _stateSince;
    /// <summary>
    /// Guest only: makes a second Hello count as bad, and a Welcome that comes before the proof.
    /// </summary>
    private bool _sentProof;

    private void StartHandshakeAsHost()
    {
        State = LinkState.Handshaking;
        _stateSince = _clock();
        // Kept until the proof arrives, since OnProof checks it against this value; each new guest
        // gets another.
        _hostChallenge = MatchPassword.NewChallenge();
        var hello = new List<byte>(128) { (byte)WireKind.Hello, (byte)(_options.Password.IsSet ? 1 : 0) };
        hello.AddRange(_hostChallenge);
        WriteIdentity(hello, _options.Identity);
        _peer!.Send(hello.ToArray(), LiteNetLib.DeliveryMethod.ReliableOrdered);
    }

    private void OnHello(ReadOnlySpan<byte> body)
    {
        // The first byte is the host's password flag, 0 or 1; the guest only checks its range and
        // sends a proof either way.
        if (_sentProof || body.Length < 1 + MatchPassword.ChallengeBytes || body[0] > 1)
        {
            Bad();
            return;
        }
        var hostChallenge = body.Slice(1, MatchPassword.ChallengeBytes);
        var at = 1 + MatchPassword.ChallengeBytes;
        // The identity must end exactly where the body does, so trailing bytes make the packet
        // bad.
        if (!TryReadIdentity(body, ref at, out var theirs) || at != body.Length)
        {
            Bad();
            return;
        }
        RemoteIdentity = theirs;
        if (theirs != _options.Identity)
        {
            SendParting(CloseCode.VersionMismatch, _options.Identity.Describe());
            Finish(CloseCode.VersionMismatch, VersionText(theirs.Describe()));
            return;
        }
        var guestChallenge = MatchPassword.NewChallenge();
        var proof = new List<byte>(160) { (byte)WireKind.Proof };
        proof.AddRange(guestChallenge);
        proof.AddRange(_options.Password.Proof(hostChallenge, guestChallenge));
        WriteIdentity(proof, _options.Identity);
        _peer!.Send(proof.ToArray(), LiteNetLib.DeliveryMethod.ReliableOrdered);
        _sentProof = true;
    }

    private void OnProof(ReadOnlySpan<byte> body)
    {
        const int fixedPart = MatchPassword.ChallengeBytes + MatchPassword.ProofBytes;
        var at = fixedPart;
        if (body.Length < fixedPart || !TryReadIdentity(body, ref at, out var theirs) || at != body.Length)
        {
            Bad();
            return;
        }
        RemoteIdentity = theirs;
        if (theirs != _options.Identity)
        {
            Refuse(CloseCode.VersionMismatch, _options.Identity.Describe(), VersionText(theirs.Describe()));
            return;
        }
        var guestChallenge = body[..MatchPassword.ChallengeBytes];
        var proof = body.Slice(MatchPassword.ChallengeBytes, MatchPassword.ProofBytes);
        if (!_options.Password.Accepts(proof, _hostChallenge, guestChallenge))
        {
            Refuse(CloseCode.WrongPassword, "", Words.refusedPassword);
            return;
        }
        _peer!.Send([(byte)WireKind.Welcome], LiteNetLib.DeliveryMethod.ReliableOrdered);
        Open();
    }

    private void Open()
    {
        State = LinkState.Open;
        _stateSince = _clock();
        // Starts the one-second window in which TakeMatchMessage counts messages.
        _windowStart = _stateSince;
    }

    /// <summary>The host turns a guest away before the match and goes back to waiting; the guest reads why.</summary>
    private void Refuse(CloseCode code, string detail, string? note = null)
    {
        // CheckBounds also calls this for a guest whose handshake timed out; it has no one else to
        // wait for, so it closes.
        if (Role == OnlineRole.Guest)
        {
            SendParting(code, detail);
            Finish(code, ReasonFor(code, ""));
            return;
        }
        // Must precede Reopen, which clears the _peer that SendParting needs.
        SendParting(code, detail);
        Reopen(note ?? ReasonFor(code, ""));
    }

    private void Reopen(string? note)
    {
        RefusedJoiners++;
        if (note != null) LastRefusal = note;
        // Late callbacks from the old guest no longer match _peer and are ignored.
        _peer = null;
        _sentProof = false;
        State = LinkState.Waiting;
    }

    private static void WriteIdentity(List<byte> into, OnlineIdentity identity)
    {
        WireText.Write(into, identity.Version);
        WireText.Write(into, identity.DataHash);
    }

    private static bool TryReadIdentity(ReadOnlySpan<byte> data, ref int at, out OnlineIdentity identity)
    {
        // Stays null when either field fails to read, so callers must test the result first.
        identity = null!;
        if (!WireText.TryRead(data, ref at, OnlineIdentity.MaxFieldLength, out var version)
            || !WireText.TryRead(data, ref at, OnlineIdentity.MaxFieldLength, out var hash)) return false;
        identity = new OnlineIdentity(version, hash);
        return true;
    }
}
