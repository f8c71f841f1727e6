namespace Tessik.Engine.Tweens;

/// <summary>A point in a sequence: its action runs when the sequence plays past it.</summary>
internal sealed class CallbackTween : Tween
{
    public CallbackTween(Action action) => CompleteCallback = action;

    public override float Duration => 0f;

    internal override void Render(double local, bool forward)
    {
    }

    internal override void Rewind()
    {
    }
}
