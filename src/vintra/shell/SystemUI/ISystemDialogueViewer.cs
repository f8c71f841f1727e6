using R3;

namespace Tessik.Vintra.SystemUI;

/// <summary>Shows the modal system dialogues and owns the special gesture.</summary>
public interface ISystemDialogueViewer
{
    Observable<Unit> OnSpecialGesture { get; }

    /// <summary>True when yes was pressed; a dialogue closed any other way counts as no.</summary>
    Task<bool> ShowDialogueYesNo(string title, string content, string yes, string? no = null);
}
