/*
 * Joins the synchronous and asynchronous announcement calls in one interface.
 */
using Tessikcorp.Pardel.Client;

namespace Tessikcorp.Pardel.Api;

public interface IAnnouncementApi : IAnnouncementApiSync, IApiAccessor, IAnnouncementApiAsync
{
}
