using System.Globalization;
using Tessik.Engine.Platform;

namespace Tessikcorp.Pardel.Client;

/// <summary>A successful status whose body does not fit the expected reply type.</summary>
public sealed class UnexpectedResponseException : Exception
{
    public UnexpectedResponseException(HttpReply request, Type type, string extra = "")
        : base(string.Format(CultureInfo.InvariantCulture, "httpcode={0}, expected {1} but got data: {2}",
            request.StatusCode, type.Name, extra)) =>
        ErrorCode = (int)request.StatusCode;

    public int ErrorCode { get; }
}
