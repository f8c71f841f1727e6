using Tessik.Engine.Loop;
using Tessik.Engine.Platform;
using Tessik.Pardel;
using EnginePlatform = Tessik.Engine.Platform.Platform;

namespace Tessik.Standins.Platform.Notifications;

/// <summary>
/// The desktop's push messaging: one stable registration token, made at first use and kept in the
/// data folder, reported to each subscriber on the main thread. It sends no messages unless a test
/// scripts one with <see cref="Deliver"/>.
/// </summary>
public sealed class StandInPushMessaging(string dataFolder) : IPushMessaging
{
    public const string FileName = "push-token.txt";

    private readonly string _path = Path.Combine(dataFolder, "standins", FileName);
    private Action<string>? _tokenReceived;
    private bool _autoRegister = true;

    public bool AutoRegister
    {
        get => _autoRegister;
        set
        {
            _autoRegister = value;
            EnginePlatform.Log.Info($"Stand-in push: automatic registration {(value ? "on" : "off")}");
        }
    }

    public event Action<string>? TokenReceived
    {
        add
        {
            _tokenReceived += value;
            if (value is not null)
                Report(value).Forget("The stand-in push token report");
        }
        remove => _tokenReceived -= value;
    }

    public event Action<PushMessage>? MessageReceived;

    public void Deliver(PushMessage message)
    {
        EnginePlatform.Log.Info("Stand-in push: message from " + message.From);
        MessageReceived?.Invoke(message);
    }

    private async Task Report(Action<string> handler)
    {
        await Frames.Next();
        EnginePlatform.Log.Info("Stand-in push: registration token reported");
        handler(Token());
    }

    private string Token()
    {
        var files = EnginePlatform.Files;
        if (files.Exists(_path))
            return files.ReadAllText(_path).Trim();
        // A random GUID's 32 hex digits: the cryptographic generator would load the native crypto library
        // (about 5 MB resident) for this token alone, which the game otherwise needs only to sign in.
        var token = "standin-" + Guid.NewGuid().ToString("N");
        files.CreateDirectory(Path.GetDirectoryName(_path)!);
        files.WriteAllText(_path, token);
        return token;
    }
}
