namespace BurgerBuddies.Engine.Templates;

/// <summary>A behaviour whose fields hold rows the loader cannot check by type alone (texts that name objects,
/// tags, clips or operations): it checks them itself on the load-time copy, and each problem is reported at the
/// field's line, or its list entry's, like any other reference.</summary>
public interface ILoadChecked
{
    void CheckValues(LoadCheck check);
}
