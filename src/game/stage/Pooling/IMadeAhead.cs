namespace Tessik.Brenvik.Stage.Pooling;

/// <summary>
/// A part of a pooled copy that makes, when its pool makes the copy, what its first use would make
/// (a tween, a list), so that taking a copy for the first time allocates nothing. The copy is then
/// injected and switched off; nothing of it has woken yet.
/// </summary>
public interface IMadeAhead
{
    void MakeAhead();
}
