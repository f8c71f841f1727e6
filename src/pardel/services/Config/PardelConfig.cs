using Tessik.Vintra.Config;

namespace Tessik.Pardel;

/// <summary>
/// The backend services' one configuration asset: which backend to talk to, the periods of the
/// background checks and polls, the badge paths, the known leaderboards and the sign-in options.
/// The server URLs ship empty; the game sets them at run time.
/// </summary>
public sealed class PardelConfig : VintraConfig
{
    public string prodServerUrl = "";
    public string devServerUrl = "";
    public int statusCheckInterval = 5;
    public int versionCheckInterval = 5;
    public int mailPollingInterval = 60;
    public int mailPlayerActionId;
    public string mailRedDotPath = "Lobby/Main/Menu/Mail";
    public int announcementPollingInterval = 300;
    public string announcementRedDotPath = "Lobby/Main/Menu/Announcement";
    public List<LeaderboardId> leaderboardIds = [];
    public bool autoSignInAsGuest = true;
    public string gcpWebClientId = "";
    public string publicDataSavePath = "";

    /// <summary>The development URL under the debug switch, read on every call; an empty one does not fall back.</summary>
    public string ServerUrl => DebugConfig.UseDevServer ? devServerUrl : prodServerUrl;

    /// <summary>Puts back the authored defaults; the check intervals and the leaderboards are left as they are.</summary>
    public void RestoreDefaults()
    {
        prodServerUrl = "";
        devServerUrl = "";
        gcpWebClientId = "";
        publicDataSavePath = "";
        mailPollingInterval = 60;
        mailPlayerActionId = 0;
        mailRedDotPath = "Lobby/Main/Menu/Mail";
        announcementPollingInterval = 300;
        announcementRedDotPath = "Lobby/Main/Menu/Announcement";
        autoSignInAsGuest = true;
    }

    /// <summary>One leaderboard the game asks for by name, with its id on each backend.</summary>
    public struct LeaderboardId
    {
        public string name;
        public string devId;
        public string prodId;

        public readonly string Id => DebugConfig.UseDevServer ? devId : prodId;
    }
}
