namespace Tessaroo.Protocol;

/// <summary>An ordered stream of texts between two ends. Nothing here blocks or throws.</summary>
public interface IConnection
{
    /// <summary>One of <see cref="CloseCodes"/> once the connection has ended and all it brought has been read.</summary>
    int? CloseCode { get; }

    /// <returns>The next text, or null when none is waiting.</returns>
    string? Receive();

    void Send(string text);

    /// <summary>An abnormal close drops what is unsent; any other delivers it first.</summary>
    void Close(int code);
}
