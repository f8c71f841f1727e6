/*
 * Declares the verbs that ApiClient carries out, each yielding a task for one decoded reply. An
 * implementation can fail in two places: ApiClient throws from the call itself when the request
 * cannot be built, and faults the task for what goes wrong afterwards, so a caller should guard
 * both the call and the await.
 */
namespace Tessikcorp.Pardel.Client;

/// <summary>The asynchronous verbs; a null configuration means the process-wide one.</summary>
public interface IAsynchronousClient
{
    Task<ApiResponse<T>> GetAsync<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<T>> PostAsync<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<T>> PutAsync<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null, CancellationToken cancellationToken = default);
    /// <summary>
    /// ApiClient does not tie the body to the verb: Data in the options is sent with a DELETE just
    /// as with a POST.
    /// </summary>
    Task<ApiResponse<T>> DeleteAsync<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<T>> HeadAsync<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<T>> OptionsAsync<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null, CancellationToken cancellationToken = default);
    Task<ApiResponse<T>> PatchAsync<T>(string path, RequestOptions options, IReadableConfiguration? configuration = null, CancellationToken cancellationToken = default);
}
