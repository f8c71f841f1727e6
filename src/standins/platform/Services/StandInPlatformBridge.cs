using System.Globalization;
using System.Text;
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

    private readonly StringBuilder _line = new();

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
            var types = new Type?[arguments.Length];
            for (var i = 0; i < arguments.Length; i++)
                types[i] = arguments[i]?.GetType();
            // The plug-in's set-up carries the access key second.
            if (methodName == "setup" && values.Length > 1)
                values[1] = Secret.Mask(values[1] as string);
            bridge.Calls.Add(new Call(className, methodName, types, values));
            EnginePlatform.Log.Info(Line(methodName, values));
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

        // "Stand-in plug-in: class.method(value, value)", written into the bridge's reused buffer.
        private string Line(string methodName, object?[] values)
        {
            var line = bridge._line.Clear();
            line.Append("Stand-in plug-in: ").Append(className).Append('.').Append(methodName).Append('(');
            for (var i = 0; i < values.Length; i++)
            {
                if (i > 0)
                    line.Append(", ");
                line.Append(Text(values[i]));
            }
            return line.Append(')').ToString();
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
