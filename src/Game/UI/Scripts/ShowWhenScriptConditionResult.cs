namespace Skyrift.UI;

/// <summary>What a show/hide condition script hands to a named "Condition_" method: its parameter, and the answer (true shows).</summary>
public sealed class ShowWhenScriptConditionResult
{
    public string param = "";
    public bool ret;
}
