using System.Net;
using System.Net.Sockets;
using Fivefold.LocalServices.Diagnostics;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging;

namespace Fivefold.LocalServices.Hosting;

/// <summary>
/// Hands the server the connections of the account that runs the services, from a socket that is already listening.
/// Any other account's are closed as they are accepted: before the handshake, before they count against the cap on
/// connections, and before the server has made anything for them.
/// </summary>
/// <remarks>
/// Where the system does not tell who opened a connection, it is served, and the cap and the timeouts bound it as
/// they bound the player's own.
/// </remarks>
internal sealed class OwnersTransport(Socket listener, ServiceLog log, TimeProvider time, ILoggerFactory loggers)
    : IConnectionListenerFactory
{
    public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default) =>
        new(new Listener(listener, log, new RefusalCount(time), new(new(), loggers.CreateLogger<OwnersTransport>())));

    private sealed class Listener(
        Socket listener,
        ServiceLog log,
        RefusalCount strangers,
        SocketConnectionContextFactory connections) : IConnectionListener
    {
        private int _unknownTold;

        public EndPoint EndPoint => listener.LocalEndPoint!;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            while (true)
            {
                Socket accepted;
                try
                {
                    accepted = await listener.AcceptAsync(cancellationToken);
                }
                catch (Exception exception) when (exception is ObjectDisposedException
                    || exception is SocketException { SocketErrorCode: SocketError.OperationAborted })
                {
                    // Unbound: the server is stopping.
                    return null;
                }
                catch (SocketException)
                {
                    // Reset while it waited in the queue, or no descriptor to spare for it: the next may do.
                    continue;
                }

                switch (ConnectionOwner.Of(accepted))
                {
                    case Owner.Ours:
                        break;
                    case Owner.Unknown:
                        TellUnknown();
                        break;
                    case Owner.Other:
                        accepted.Dispose();
                        if (strangers.Add() is > 0 and var count)
                        {
                            log.Warning($"Closed a connection of another account{RefusalCount.SoFar(count)}");
                        }

                        continue;
                    default:
                        accepted.Dispose();
                        continue;
                }

                accepted.NoDelay = true;
                return connections.Create(accepted);
            }
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            listener.Dispose();
            return ValueTask.CompletedTask;
        }

        public ValueTask DisposeAsync()
        {
            listener.Dispose();
            connections.Dispose();
            return ValueTask.CompletedTask;
        }

        // Only Linux tells, so elsewhere this is how it always is, which the README says.
        private void TellUnknown()
        {
            if (OperatingSystem.IsLinux() && Interlocked.Exchange(ref _unknownTold, 1) == 0)
            {
                log.Warning("The system did not tell which account opened a connection; such connections are served");
            }
        }
    }
}
