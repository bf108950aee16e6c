namespace Skyrift.Server.CloudSave;

/// <summary>
/// The cloud endpoint's reply texts. A refusal is "&lt;ERROR=" + a translation key of the game + "#" + a code
/// for support + "&gt;"; refusals that a player can meet in normal play come with HTTP 200 so that the game
/// shows their text, malformed requests with a 4xx status.
/// </summary>
public sealed record CloudError(string Key, int Code, int Status)
{
    public static readonly CloudError BadRequest = new("tCloudServerBadRequest", 1, 400);
    public static readonly CloudError UnknownGame = new("tCloudServerUnknownGame", 2, 400);
    public static readonly CloudError WrongLogin = new("tCloudServerWrongLogin", 3, 200);
    public static readonly CloudError AccountExists = new("tCloudServerAccountExists", 4, 200);
    public static readonly CloudError SaveTooBig = new("tCloudServerSaveTooBig", 5, 200);
    public static readonly CloudError NoSecureSession = new("tCloudServerNoSecureSession", 6, 200);
    public static readonly CloudError TooManyTries = new("tCloudServerTooManyTries", 7, 429);
    public static readonly CloudError UnknownAction = new("tCloudServerUnknownAction", 8, 400);
    public static readonly CloudError BodyTooBig = new("tCloudServerBadRequest", 9, 413);

    public string Text => "<ERROR=" + Key + "#" + Code + ">";

    public IResult Result() => CloudReply.Text(Text, Status);
}

public static class CloudReply
{
    public const string LoginOk = "<LOGIN_OK>";
    public const string SaveOk = "<SAVE_OK>";
    public const string ChangeOk = "<CHANGE_OK>";
    public const string ResetOk = "<SEND_RESETPASSWORD_OK>";
    public const string Ok = "<OK>";

    public static IResult Text(string text, int status = 200) => Results.Text(text, "text/plain; charset=utf-8", null, status);

    public static string Wrapped(string name, string value) => "<" + name + ">" + value + "</" + name + ">";

    public static string Assigned(string name, long value) => "<" + name + "=" + value + ">";
}
