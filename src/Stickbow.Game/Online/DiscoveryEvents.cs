/*
 * Passes the bytes of each unconnected packet to LanDiscovery.OnAnswer, which parses them and
 * updates its list, while connection requests are refused and the other callbacks do nothing.
 */
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Stickbow.Game.Online;

/// <summary>Hands a discovery socket's answers to its owner; it takes no connections.</summary>
internal sealed class DiscoveryEvents(LanDiscovery owner) : ILiteNetEventListener
{
    /// <summary>
    /// The message type is not checked: whatever fails to parse as a reply adds to BadPackets. The
    /// span views the reader's buffer, so the owner must finish with it before returning.
    /// </summary>
    public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) => owner.OnAnswer(remoteEndPoint, reader.PeekRemainingBytesSpan());
    public void OnConnectionRequest(LiteConnectionRequest request) => request.RejectForce();
    public void OnPeerConnected(LiteNetPeer peer) { }
    public void OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo disconnectInfo) { }
    public void OnNetworkError(IPEndPoint endPoint, SocketError socketError) { }
    public void OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod deliveryMethod) { }
    public void OnNetworkLatencyUpdate(LiteNetPeer peer, int latency) { }
    public void OnMessageDelivered(LiteNetPeer peer, object userData) { }
    public void OnPeerAddressChanged(LiteNetPeer peer, IPEndPoint previousAddress) { }
}
