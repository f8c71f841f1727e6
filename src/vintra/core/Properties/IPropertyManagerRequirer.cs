namespace Tessik.Vintra.Properties;

/// <summary>An object built before the property manager that is handed it when the manager is made.</summary>
public interface IPropertyManagerRequirer
{
    PropertyManager PropertyManager { set; }
}
