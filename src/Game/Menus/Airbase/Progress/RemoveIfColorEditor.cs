using Skyrift.Airbase;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>Marks controls that matter only while the colour editor is locked: removed once its level is reached.</summary>
public sealed class RemoveIfColorEditor : Component
{
    public int level = 1;

    protected override void OnEnable()
    {
        if (Premium.GetColorEditorLevel() >= level) GameObject.Destroy(GameObject);
    }
}
