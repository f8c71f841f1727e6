using System.Net;

namespace Tessikcorp.Pardel.Client;

/// <summary>One request as an operation describes it; values are in text form and not yet escaped.</summary>
public sealed class RequestOptions
{
    public Dictionary<string, string> PathParameters { get; set; } = [];

    public Multimap<string, string> QueryParameters { get; set; } = new();

    public Multimap<string, string> HeaderParameters { get; set; } = new();

    /// <summary>Form fields, used only with a form content type.</summary>
    public Dictionary<string, string> FormParameters { get; set; } = [];

    /// <summary>The transport sends at most the first.</summary>
    public List<Cookie> Cookies { get; set; } = [];

    /// <summary>The request body, written as JSON by the transport.</summary>
    public object? Data { get; set; }
}
