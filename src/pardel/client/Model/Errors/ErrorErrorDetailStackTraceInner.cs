/*
 * Carries one stack frame of the stackTrace list in an ErrorErrorDetail, which in turn hangs under
 * an Error. The nullable parts drop out of the JSON when null, so a frame writes only what it
 * knows. The nativeMethod flag has no such setting and, under Json.NET's defaults, is written even
 * when false.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Tessikcorp.Pardel.Model;

/// <summary>One frame of the server-side stack trace.</summary>
[DataContract(Name = "Error_errorDetail_stackTrace_inner")]
public class ErrorErrorDetailStackTraceInner
{
    /// <summary>
    /// Json.NET also uses this constructor for reading, as it is the only one. A frame with just
    /// methodName "run" and nativeMethod true sets those two and leaves the other six null.
    /// </summary>
    public ErrorErrorDetailStackTraceInner(
        string? classLoaderName = null,
        string? moduleName = null,
        string? moduleVersion = null,
        string? methodName = null,
        string? fileName = null,
        int? lineNumber = null,
        string? className = null,
        bool nativeMethod = false)
    {
        ClassLoaderName = classLoaderName;
        ModuleName = moduleName;
        ModuleVersion = moduleVersion;
        MethodName = methodName;
        FileName = fileName;
        // Null stands for no line given and is omitted from the JSON; 0 is not the default of
        // int?, so it is written.
        LineNumber = lineNumber;
        ClassName = className;
        // A key absent from the JSON ends up as false here, so it can't be told from an explicit
        // false.
        NativeMethod = nativeMethod;
    }

    /// <summary>Class loader of the frame.</summary>
    [JsonProperty("classLoaderName", Order = 1, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? ClassLoaderName { get; set; }

    /// <summary>Module of the frame.</summary>
    [JsonProperty("moduleName", Order = 2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? ModuleName { get; set; }

    /// <summary>Version of that module.</summary>
    [JsonProperty("moduleVersion", Order = 3, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? ModuleVersion { get; set; }

    /// <summary>Method of the frame.</summary>
    [JsonProperty("methodName", Order = 4, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? MethodName { get; set; }

    /// <summary>Source file of the frame.</summary>
    [JsonProperty("fileName", Order = 5, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? FileName { get; set; }

    /// <summary>Line in that file.</summary>
    [JsonProperty("lineNumber", Order = 6, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public int? LineNumber { get; set; }

    /// <summary>Class of the frame.</summary>
    [JsonProperty("className", Order = 7, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? ClassName { get; set; }

    /// <summary>Whether the frame is a native method.</summary>
    [JsonProperty("nativeMethod", Order = 8)]
    public bool NativeMethod { get; set; }

    public override string ToString() => WireRecord.Describe(this);

    public virtual string ToJson() => WireRecord.ToJson(this);
}
