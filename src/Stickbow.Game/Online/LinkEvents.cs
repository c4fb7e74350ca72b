/*
 * Forwards connection, receive and delivery callbacks to LiteNetPeerLink, unwrapping readers into
 * byte spans; the link makes every decision about state, peer and content, and the remaining
 * callbacks are ignored.
 */
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Stickbow.Game.Online;

/// <summary>Hands the network library's callbacks, which come from inside the link's own poll, to the link.</summary>
internal sealed class LinkEvents(LiteNetPeerLink link) : ILiteNetEventListener
{
    public void OnConnectionRequest(LiteConnectionRequest request) => link.OnConnectionRequest(request);
    public void OnPeerConnected(LiteNetPeer peer) => link.OnPeerConnected(peer);
    public void OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo info) => link.OnPeerDisconnected(peer, info);
    /// <summary>
    /// The span views a buffer the library recycles after the callback, so a match message is
    /// copied before it is queued.
    /// </summary>
    public void OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod method) => link.OnReceive(peer, reader.PeekRemainingBytesSpan(), method);
    public void OnNetworkReceiveUnconnected(IPEndPoint remote, NetPacketReader reader, UnconnectedMessageType type) => link.OnUnconnected(remote, reader.PeekRemainingBytesSpan());
    public void OnNetworkError(IPEndPoint endPoint, SocketError socketError) { }
    public void OnNetworkLatencyUpdate(LiteNetPeer peer, int latency) { }
    /// <summary>
    /// Lowers the link's count of unacknowledged messages, which Send raises and CheckBounds
    /// limits; without it the link would close as stalled.
    /// </summary>
    public void OnMessageDelivered(LiteNetPeer peer, object userData) => link.OnDelivered(peer, userData);
    public void OnPeerAddressChanged(LiteNetPeer peer, IPEndPoint previousAddress) { }
}
