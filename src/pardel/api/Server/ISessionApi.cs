/*
 * Joins the blocking and awaitable session calls into one contract.
 */
using Tessikcorp.Pardel.Client;

namespace Tessikcorp.Pardel.Api;

public interface ISessionApi : ISessionApiSync, IApiAccessor, ISessionApiAsync
{
}
