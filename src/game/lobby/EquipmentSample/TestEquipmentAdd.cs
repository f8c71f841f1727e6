using Tessik.Vintra.Events;
using Tessik.Vintra.Properties;

namespace Tessik.Brenvik.EquipmentSample;

/// <summary>The tester's inventory, granted again at every start of a lobby: 10 weapons, 10 rings and 10000 of each level currency.</summary>
public sealed class TestEquipmentAdd
{
    public TestEquipmentAdd()
    {
        var propertyManager = LobbyConainer.Get<PropertyManager>();
        for (var i = 0; i < 10; i++)
        {
            propertyManager.Obtain(new Property(PropertyTypeAlias.Weapon_Normal_01_Common, 10), PlayerAction.TEST);
            propertyManager.Obtain(new Property(PropertyTypeAlias.Ring_Normal_01_Common, 10), PlayerAction.TEST);
        }
        propertyManager.Obtain(new Property(PropertyTypeAlias.EquipmentScroll, 10000), PlayerAction.TEST);
        propertyManager.Obtain(new Property(PropertyTypeAlias.EquipmentStone, 10000), PlayerAction.TEST);
    }
}
