using Tessik.Brenvik.Stage.Hud;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Engine.Nodes;

namespace Tessik.Brenvik.Stage.BuildMode;

/// <summary>The dragging icons: idle ones wait on a stack; a new one is made under the stage screen when none waits.</summary>
public sealed class DraggingBuildingPool
{
    private readonly Stack<DraggingBuilding> _pool = new();
    private StageUI _stageUI = null!;

    public string prefab = DraggingBuildingTemplate.Address;

    public int Count => _pool.Count;

    public void Init() => _stageUI = StageContainer.Get<StageUI>();

    public DraggingBuilding Get()
    {
        if (_pool.TryPop(out var icon))
        {
            icon.Node.SetActive(true);
            return icon;
        }
        var node = StageContainer.Container.InstantiateTemplate(prefab, _stageUI.Node);
        return node.GetComponent<DraggingBuilding>()
            ?? throw new InvalidOperationException($"The template '{prefab}' carries no DraggingBuilding.");
    }

    public void Release(DraggingBuilding obj)
    {
        obj.Off();
        _pool.Push(obj);
    }
}
