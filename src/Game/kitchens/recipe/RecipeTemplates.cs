using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// Copies of the kitchens' object templates at the resource root. A copy stands where its template stands and bears
/// the template's own name, because the tools find one another by name and pick by name.
/// </summary>
public static class RecipeTemplates
{
    /// <summary>A copy of the template of that name, or null (logged) when there is no such template.</summary>
    public static GameObject Create(string name)
    {
        var template = string.IsNullOrEmpty(name) ? null : Resources.Load<GameObject>(name);
        if (template == null)
        {
            Log.Error($"there is no object template '{name}' at the resource root; nothing is made for it");
            return null;
        }
        var copy = EngineObject.Instantiate(template, template.Transform.Position, template.Transform.Rotation);
        copy.Name = template.Name;
        return copy;
    }
}
