namespace Skyrift.UI;

/// <summary>The question a show/hide condition hands to a named "Condition_" method, and its answer.</summary>
public sealed class ShowWhenScriptConditionResult
{
    public string param = "";
    /// <summary>The method's answer: true shows what the condition guards.</summary>
    public bool ret;
}
