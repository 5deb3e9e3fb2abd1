namespace Gloamreach.Database;

sealed record ConnectionCallbacks(
    Action<Identity, string> Connected, Action<Exception> ConnectFailed, Action<Exception?> Disconnected,
    Action<Exception>? CallbackFailed);

/// <summary>Gathers where to connect, as whom, and who is told; <see cref="Build"/> starts connecting.</summary>
public sealed class ConnectionBuilder<TConnection, TContext> where TConnection : Connection<TContext>, new()
{
    ConnectRequest request = new("", "", null);
    IConnector connector = new WebSocketConnector();
    Action<TConnection, Identity, string>? connected;
    Action<Exception>? connectFailed;
    Action<TConnection, Exception?>? disconnected;
    Action<Exception>? callbackFailed;

    public ConnectionBuilder<TConnection, TContext> WithUri(string address) =>
        After(request = request with { Address = address });

    public ConnectionBuilder<TConnection, TContext> WithModuleName(string name) =>
        After(request = request with { Module = name });

    public ConnectionBuilder<TConnection, TContext> WithToken(string? token) =>
        After(request = request with { Token = string.IsNullOrEmpty(token) ? null : token });

    /// <summary>Replaces the WebSocket, with a server in this process for instance.</summary>
    public ConnectionBuilder<TConnection, TContext> WithConnector(IConnector way) => After(connector = way);

    /// <summary>Gets the connection, its identity and the token that proves it.</summary>
    public ConnectionBuilder<TConnection, TContext> OnConnect(Action<TConnection, Identity, string> callback) =>
        After(connected += callback);

    public ConnectionBuilder<TConnection, TContext> OnConnectError(Action<Exception> callback) =>
        After(connectFailed += callback);

    /// <summary>Runs once for a connection that was accepted. The error is null when it ended in good order.</summary>
    public ConnectionBuilder<TConnection, TContext> OnDisconnect(Action<TConnection, Exception?> callback) =>
        After(disconnected += callback);

    /// <summary>Gets what any callback or row handler throws. Without it, the tick throws once it has finished.</summary>
    public ConnectionBuilder<TConnection, TContext> OnCallbackError(Action<Exception> callback) =>
        After(callbackFailed += callback);

    public TConnection Build()
    {
        var connection = new TConnection();
        connection.Open(connector.Connect(request), new ConnectionCallbacks(
            (identity, token) => connected?.Invoke(connection, identity, token),
            error => connectFailed?.Invoke(error),
            error => disconnected?.Invoke(connection, error),
            callbackFailed));
        return connection;
    }

    ConnectionBuilder<TConnection, TContext> After(object? _) => this;
}
