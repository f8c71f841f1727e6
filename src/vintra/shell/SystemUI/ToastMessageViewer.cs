using System.Numerics;
using R3;
using Tessik.Engine.Nodes;
using Tessik.Engine.Ui;

namespace Tessik.Vintra.SystemUI;

/// <summary>
/// Stacks toasts at its node: each new one appears at the origin and every older one rises. Boxes are
/// made from <see cref="toastMessageTemplate"/> only when none is idle, and never destroyed.
/// </summary>
public sealed class ToastMessageViewer : Component, IToastMessageViewer
{
    private readonly List<ToastMessageBox> _spawnedMessages = [];
    private readonly List<ToastMessageBox> _pool = [];

    /// <summary>The address of the box template.</summary>
    public string toastMessageTemplate = "";

    /// <summary>The boxes on screen, newest first.</summary>
    public IReadOnlyList<ToastMessageBox> Spawned => _spawnedMessages;

    public void Show(string message, float duration)
    {
        foreach (var spawned in _spawnedMessages)
            spawned.IncreaseOffset();
        var box = GetNewMessageBox();
        box.Node.SetParent(Node);
        if (box.GetComponent<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
            rect.SizeDelta = new Vector2(0, rect.SizeDelta.Y);
        }
        box.Show(message, duration);
        box.OnComplete.Take(1).Subscribe(_ =>
        {
            _spawnedMessages.Remove(box);
            box.Node.SetActive(false);
            _pool.Add(box);
        });
        _spawnedMessages.Insert(0, box);
    }

    public ToastMessageBox GetNewMessageBox()
    {
        if (_pool.Count > 0)
        {
            var idle = _pool[0];
            _pool.RemoveAt(0);
            idle.Node.SetActive(true);
            return idle;
        }
        var node = Host.Templates.Instantiate(toastMessageTemplate, Node);
        return node.GetComponent<ToastMessageBox>()
            ?? throw new InvalidOperationException($"Template '{toastMessageTemplate}' has no ToastMessageBox on its root.");
    }
}
