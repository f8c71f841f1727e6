using Tessik.Brenvik.Stage.Grid;
using Tessik.Brenvik.Stage.Look;
using Tessik.Brenvik.Stage.Scopes;
using Tessik.Brenvik.Stage.Tables;
using Tessik.Engine.Drawing;
using Tessik.Engine.Loop;

namespace Tessik.Brenvik.Stage.Buildings.Kinds;

/// <summary>A neutral tree: one chop per skin, gold for each, and it leaves its tile after the last.</summary>
public sealed class Tree : Building
{
    /// <summary>Sprite keys of its looks, the first look first.</summary>
    public string[] treeSkinNames = [];

    public SpriteRenderer? skinRenderer;

    private int _currentSpriteIndex;

    public int GoldAmount => EffectValue;

    public int CurrentSkin => _currentSpriteIndex;

    public override void Init(BuildingTable table, Spawner spawner, bool isLevelUp)
    {
        base.Init(table, spawner, isLevelUp);
        // Its tile's capture makes it act, not a contact of its own.
        if (Collider2D is not null)
            Collider2D.Enabled = false;
        _currentSpriteIndex = 0;
        if (treeSkinNames.Length > 0)
            ChangeSkin(treeSkinNames[0]);
    }

    public override void PerformAction(IChanger? changer)
    {
        if (_currentSpriteIndex >= treeSkinNames.Length)
            return;
        PassToBehaviour(changer, GoldAmount);
        _currentSpriteIndex++;
        if (_currentSpriteIndex < treeSkinNames.Length)
            ChangeSkin(treeSkinNames[_currentSpriteIndex]);
        else
        {
            ShowFall();
            _buildingManager.RemoveBuilding(this);
        }
    }

    /// <summary>The later looks are drawn only once it is chopped: they are rasterised with the first.</summary>
    public override void MakeAhead()
    {
        base.MakeAhead();
        foreach (var name in treeSkinNames)
            GameHost.Current.Renderer.DrawsLater(SkinSprite(name));
    }

    public void ChangeSkin(string name)
    {
        if (skinRenderer is not null)
            skinRenderer.Sprite = SkinSprite(name);
    }

    private static string SkinSprite(string name) => ImageContainer.Contains(name) ? ImageContainer.GetImage(name) : name;
}
