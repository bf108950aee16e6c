using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>The signed-in user, kept across scene loads: identity, kill total, flying time, team wins and the room's members.</summary>
public sealed partial class UserDetails : Component
{
    public static UserDetails? Instance { get => State.Instance; private set => State.Instance = value; }

    /// <summary>The social-network user id.</summary>
    public string id = "";
    public string UserName = "";
    public string UserEmail = "";
    /// <summary>The user's picture; a generated portrait until a sign-in brings one.</summary>
    public Sprite? UserImage;
    public string currentRank = "";
    public string nextRank = "";
    /// <summary>Enemy units destroyed, whoever destroyed them.</summary>
    public int totalKills;
    /// <summary>Whole minutes flown in this run.</summary>
    public int flyingTime;
    public int teamMatchWon;
    public List<UserData> allUsersDatas = new();

    // One user record per run: a copy made by a later scene would lose the identity and counters.
    protected override void Awake()
    {
        if (!RunInstance.Claim(Instance, this, () => Log.For("Core").Info("UserDetails already exists; the new copy is removed."))) return;
        Instance = this;
        UserImage ??= DefaultPortrait.Create();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void ClearUsersdata() => allUsersDatas.Clear();

    /// <summary>The last member with that actor number; none when no member has it.</summary>
    public UserData? GetUser(int actorNumber) => allUsersDatas.LastOrDefault(u => u.userActorNumber == actorNumber);

}
