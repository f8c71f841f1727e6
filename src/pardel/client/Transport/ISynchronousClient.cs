/*
 * Declares the blocking counterparts of the asynchronous verbs, with the same path, options and
 * configuration but no cancellation token. ApiClient implements them by throwing
 * NotImplementedException, so code written against this interface compiles but fails on its first
 * call, before any request is built.
 */
namespace Tessikcorp.Pardel.Client;

/// <summary>The synchronous verbs. The HTTP facility has none, so the client refuses every one.</summary>
public interface ISynchronousClient
{
    ApiResponse<T> Get<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null);
    ApiResponse<T> Post<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null);
    ApiResponse<T> Put<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null);
    ApiResponse<T> Delete<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null);
    ApiResponse<T> Head<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null);
    ApiResponse<T> Options<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null);
    ApiResponse<T> Patch<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null);
}
