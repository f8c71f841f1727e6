using System.Globalization;
using Tessik.Engine.Platform;

namespace Tessikcorp.Pardel.Client;

/// <summary>The exchange itself failed: no reply, a time-out, an abort or an unreadable body.</summary>
public sealed class ConnectionException : Exception
{
    public ConnectionException(HttpReply request)
        : base(string.Format(CultureInfo.InvariantCulture, "result={0} error={1}", request.Result, request.Error ?? ""))
    {
        Result = request.Result;
        Error = request.Error ?? "";
    }

    public HttpResultKind Result { get; }

    public string Error { get; }
}
