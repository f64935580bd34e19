/*
 * Checks that a text such as Class.Field=value sets a public static field, converting the value to
 * the field's type, and that a wrong text throws a FormatException saying which part is at fault.
 */
namespace Platform.Tests.Hosting;

/// <summary>
/// Targets for the assignments, one field per kind of value. Nothing resets them, so a test must
/// not rely on the initial values; the read-only one is there to be refused.
/// </summary>
public static class StartState
{
    public static int Stage = 4;
    public static float Seconds;
    public static bool Tips = true;
    public static string Name = "";
    public static readonly int Fixed = 1;
    public static DayOfWeek Day;
}

public class StaticSettingsTests
{
    [Fact]
    public void AssignmentsSetStaticFieldsOfEachKind()
    {
        StaticSettings.Apply("StartState.Stage=1");
        // The class may be given with its namespace too, so the field name is what follows the
        // last dot before the equals sign.
        StaticSettings.Apply("Platform.Tests.Hosting.StartState.Seconds=2.5");
        StaticSettings.Apply("StartState.Tips=false");
        StaticSettings.Apply("StartState.Name=a=b");
        StaticSettings.Apply("StartState.Day=Friday");
        Assert.Equal((1, 2.5f, false, "a=b", DayOfWeek.Friday), (StartState.Stage, StartState.Seconds, StartState.Tips, StartState.Name, StartState.Day));
    }

    [Theory]
    [InlineData("StartState.Stage", "not Class.Field=value")]
    [InlineData("Stage=1", "not Class.Field=value")]
    [InlineData("NoSuchClass.Stage=1", "no class 'NoSuchClass'")]
    [InlineData("StartState.Level=1", "no settable static field 'Level'")]
    [InlineData("StartState.Fixed=2", "no settable static field 'Fixed'")]
    [InlineData("StartState.Stage=four", "'four' is not a Int32")]
    public void AWrongAssignmentSaysWhatIsWrong(string assignment, string message)
    {
        var e = Assert.Throws<FormatException>(() => StaticSettings.Apply(assignment));
        Assert.Contains(message, e.Message);
    }
}
