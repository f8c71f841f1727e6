namespace Tessik.Pardel.Leagues;

/// <summary>One score change for one participant, player or bot; a negative delta takes score away.</summary>
public readonly struct PlayerScoreDelta(string uid, int scoreDelta)
{
    public readonly string uid = uid;
    public readonly int scoreDelta = scoreDelta;
}
