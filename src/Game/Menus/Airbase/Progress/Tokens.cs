using System.Collections;
using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Menus;

/// <summary>
/// A token shelf: one tag per kind held, airbase tokens or mission tokens, rebuilt each time its window opens.
/// The tag of the token just used or viewed keeps the gamepad focus.
/// </summary>
public sealed partial class Tokens : Component
{
    public TokenTag? tokenGO;
    public float offsetY = 1f;
    public bool missionWindow;
    public TextMesh? textTokens, textNoTokens;
    // Developer aids, set by hand while testing the shelf.
    public eToken addToken;
    public eBooster addBooster;
    public eDailyChallenge dailyChallenge;
    public readonly List<GameObject?> tokens = new();

    /// <summary>The token the token window shows; 0 none. Cleared after every shelf build.</summary>
    public static eToken token { get => State.token; set => State.token = value; }
    /// <summary>The booster the booster window shows.</summary>
    public static eBooster booster { get => State.booster; set => State.booster = value; }
    /// <summary>Whether the shelf built last shows mission tokens.</summary>
    public static bool mission { get => State.mission; set => State.mission = value; }

    protected override void OnEnable()
    {
        SetText(textTokens, Trl.Get(missionWindow ? "tMissionTokens_paid" : "tTokens_paid"));
        SetText(textNoTokens, Trl.Get(missionWindow ? "tNoTokensInfo_paid" : "tNoTokensBaseInfo_paid"));
        StartRoutine(CreateTokens());
    }

    static void SetText(TextMesh? t, string value)
    {
        if (t == null) return;
        t.text = value;
        t.SendMessage("TextChanged");
    }

    protected override void Update()
    {
        if (addToken != eToken.none)
        {
            Premium.AddToken(addToken);
            addToken = eToken.none;
            StartRoutine(CreateTokens());
        }
        if (addBooster != eBooster.none)
        {
            Premium.AddBooster(addBooster, 15);
            addBooster = eBooster.none;
        }
        if (dailyChallenge != eDailyChallenge.none)
        {
            Premium.StartDC(dailyChallenge);
            dailyChallenge = eDailyChallenge.none;
        }
    }

    bool Belongs(int t) => missionWindow ? t > 40 : t < 40;

    public IEnumerator CreateTokens()
    {
        yield return null;
        if (tokenGO == null) yield break;
        mission = missionWindow;
        foreach (var old in tokens)
            if (old) GameObject.Destroy(old!);
        tokens.Clear();
        var template = tokenGO.GameObject;
        template.SetActive(true);
        var step = new Vector3(0f, 1f, 0f) * offsetY * MUI_data.scale * (template.Transform.Parent?.LossyScale.Y ?? 1f);
        GameObject? focus = null;
        for (int i = 1; i <= 47; i++)
        {
            if (!Belongs(i) || !Premium.HasToken((eToken)i)) continue;
            var copy = GameObject.Instantiate(template, template.Transform.Position - step * tokens.Count, template.Transform.Rotation, template.Transform.Parent);
            copy.Name = "Token" + i;
            copy.Transform.LocalScale = template.Transform.LocalScale;
            if (template.GetComponent<BoxCollider>() is { } from && copy.GetComponent<BoxCollider>() is { } to) (to.center, to.size) = (from.center, from.size);
            copy.SendMessage("SetupToken", i);
            if (token != eToken.none && (int)token == i && !TokenWindow.videoRewardInfo) focus = copy;
            tokens.Add(copy);
        }
        template.SetActive(false);
        textNoTokens?.GameObject.SetActive(tokens.Count == 0);
        token = eToken.none;
        if (focus != null) GetComponentInParent<ControllerSelectionWindow>()?.OneTimeChangeDefaultFirstSelected(focus);
    }
}
