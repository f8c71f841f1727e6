using System.Globalization;
using Tessik.Sdk.Clients;
using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Standins.Platform.Services;

/// <summary>
/// The desktop's bridge to platform classes: it calls nothing, and records and logs each call with its
/// argument types and values. The plug-in's set-up key is written as "***". It never throws unless a
/// test makes it.
/// </summary>
public sealed class StandInPlatformBridge : IPlatformClassBridge
{
    public sealed record Call(string ClassName, string Method, IReadOnlyList<Type?> ArgumentTypes, IReadOnlyList<object?> Values);

    public List<Call> Calls { get; } = [];

    public int OpenHandles { get; private set; }

    /// <summary>A failure for the named method, thrown from its call.</summary>
    public Func<string, Exception?>? Fail { get; set; }

    public IPlatformClassHandle Open(string className)
    {
        OpenHandles++;
        return new Handle(this, className);
    }

    private sealed class Handle(StandInPlatformBridge bridge, string className) : IPlatformClassHandle
    {
        private bool _disposed;

        public void CallStatic(string methodName, params object?[] arguments)
        {
            var values = arguments.ToArray();
            // The plug-in's set-up carries the access key second.
            if (methodName == "setup" && values.Length > 1)
                values[1] = Secret.Mask(values[1] as string);
            bridge.Calls.Add(new Call(className, methodName, arguments.Select(a => a?.GetType()).ToArray(), values));
            EnginePlatform.Log.Info($"Stand-in plug-in: {className}.{methodName}({string.Join(", ", values.Select(Text))})");
            if (bridge.Fail?.Invoke(methodName) is { } failure)
                throw failure;
        }

        public void Dispose()
        {
            if (_disposed)
                return;
            _disposed = true;
            bridge.OpenHandles--;
        }

        private static string Text(object? value) => value switch
        {
            null => "null",
            string text => text,
            IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "",
        };
    }
}
