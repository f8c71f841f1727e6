/*
 * Passes the popup's calls on to the slot container. Init must run first, since Show and Refresh
 * use the container it looks up.
 */
using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Lobby.Merge;

/// <summary>The merge screen's slots, reached through their container.</summary>
public sealed class EquipmentMergeViewer : Component
{
    private EquipmentMergeIngredientSlotContainer _ingredientSlotContainer = null!;

    public EquipmentMergeIngredientSlotContainer Container => _ingredientSlotContainer;

    public void Init()
    {
        // The template puts the container on the same bench node as this viewer.
        _ingredientSlotContainer = Node.GetComponentInChildren<EquipmentMergeIngredientSlotContainer>()!;
        _ingredientSlotContainer.Init();
    }

    public void Show() => _ingredientSlotContainer.Show();

    public void Refresh() => _ingredientSlotContainer.Refresh();
}
