/*
 * Joins the synchronous and asynchronous server-info calls into one contract.
 */
using Tessikcorp.Pardel.Client;

namespace Tessikcorp.Pardel.Api;

public interface IRootApi : IRootApiSync, IApiAccessor, IRootApiAsync
{
}
