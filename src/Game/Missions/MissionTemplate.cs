using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>One mission of a campaign: its task templates are the children that carry a <see cref="TaskTemplate"/>.</summary>
public sealed class MissionTemplate : Component
{
    /// <summary>Translation key of a fixed commander's briefing; empty for a generated one.</summary>
    public string briefing = "";
    /// <summary>A bombing mission: the commander adds a bomber line.</summary>
    public bool bombs;
    /// <summary>The task template objects in order; the first decides the mission's kind and briefing.</summary>
    [NotCopied] public List<GameObject>? tasks;

    /// <summary>The task template of entry i; none out of range.</summary>
    public TaskTemplate? GetTaskTemplate(int i)
    {
        if (tasks == null) LoadTasks();
        return i < 0 || tasks == null || i >= tasks.Count ? null : tasks[i].GetComponent<TaskTemplate>();
    }

    public int GetTasksNum()
    {
        if (tasks == null) LoadTasks();
        return tasks?.Count ?? 0;
    }

    /// <summary>The task templates in order.</summary>
    public IEnumerable<TaskTemplate> Tasks()
    {
        for (int i = 0; i < GetTasksNum(); i++) yield return GetTaskTemplate(i)!;
    }

    /// <summary>Gathers the task children in child order, names them and names this object after the first.</summary>
    public void LoadTasks()
    {
        var found = new List<GameObject>();
        foreach (var child in Transform.Children)
            if (child.GameObject.GetComponent<TaskTemplate>() is { } t)
            {
                found.Add(child.GameObject);
                t.UpdateName();
            }
        tasks = found.Count > 0 ? found : null;
        if (tasks != null) GameObject.Name = "Mission_" + tasks[0].Name;
    }
}
