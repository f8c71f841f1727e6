namespace Tessikcorp.Pardel.Client;

/// <summary>What every resource class exposes of its settings.</summary>
public interface IApiAccessor
{
    IReadableConfiguration Configuration { get; set; }

    string? GetBasePath();

    ExceptionFactory? ExceptionFactory { get; set; }
}
