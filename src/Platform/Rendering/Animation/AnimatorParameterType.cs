namespace Platform;

/// <summary>The kinds of animator parameters: a trigger stays set until a transition uses it.</summary>
public enum AnimatorParameterType { Trigger, Bool, Int, Float }
