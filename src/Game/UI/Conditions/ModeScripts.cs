using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>Removes (or deactivates) its object when it comes into being, unless a condition holds.</summary>
public abstract class KeepWhenScript : Component
{
    public bool destroyIfNotShow;

    protected abstract bool Keep { get; }

    protected override void Awake()
    {
        if (Keep) return;
        if (destroyIfNotShow) GameObject.Destroy(GameObject);
        else GameObject.SetActive(false);
    }
}

/// <summary>Kept only in the advanced game mode.</summary>
public sealed class ShowWhenAdvancedMode : KeepWhenScript
{
    protected override bool Keep => Player.advancedMode;
}

/// <summary>Kept only in the basic game mode.</summary>
public sealed class ShowWhenBasicMode : KeepWhenScript
{
    protected override bool Keep => Player.basicMode;
}

/// <summary>Kept in the paid edition, which this game always is.</summary>
public sealed class ShowWhenPaidGame : KeepWhenScript
{
    protected override bool Keep => true;
}

/// <summary>Never kept: this game has no free edition.</summary>
public sealed class ShowWhenFreeGame : KeepWhenScript
{
    protected override bool Keep => false;
}

/// <summary>Deletes its object when the tutorial has not yet reached a step.</summary>
public sealed class HideWhentutorialBelow : Component
{
    public int step;

    protected override void Awake()
    {
        if (TutorialLink.Current.step < step) GameObject.Destroy(GameObject);
    }
}

/// <summary>Deletes its object at start unless today's premium mission is still open or the premium status is on.</summary>
public sealed class ShowIfPremiunMission : Component
{
    protected override void Start()
    {
        if (!Premium.IsPremiumMissionAvailable() && !Premium.IsPremiumMode()) GameObject.Destroy(GameObject);
    }
}

/// <summary>Deletes its object at start when a settings switch is on (or, with <see cref="notChecked"/>, off).</summary>
public sealed class DeleteWhenCheck : Component
{
    public eCheck check;
    public bool notChecked;

    protected override void Start()
    {
        if (MUI_data.Get(check) != notChecked) GameObject.Destroy(GameObject);
    }
}

/// <summary>Shows its renderer one frame after each enabling only while the player holds no token of a range of kinds.</summary>
public abstract class ShowIfNoTokens : Component
{
    bool pending;

    protected abstract (int First, int Last) Kinds { get; }

    protected override void OnEnable()
    {
        if (GetComponent<Renderer>() is { } r) r.Enabled = false;
        pending = true;
    }

    protected override void Update()
    {
        if (!pending) return;
        pending = false;
        bool none = true;
        for (int k = Kinds.First; k <= Kinds.Last && none; k++) none = !Premium.HasToken((eToken)k);
        if (none && GetComponent<Renderer>() is { } r) r.Enabled = true;
    }
}

public sealed class ShowIfNoBaseTokens : ShowIfNoTokens
{
    protected override (int First, int Last) Kinds => (1, 39);
}

public sealed class ShowIfNoMissionTokens : ShowIfNoTokens
{
    protected override (int First, int Last) Kinds => (41, 47);
}
