namespace VellocLib.Inspector;

// Hints for whatever shows authored fields in a form. They change nothing at run time.

/// <summary>Shown, but not edited.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnly : Attribute;

/// <summary>Shown masked.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class Password : Attribute;

/// <summary>Editing it redraws the form.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class Refresher : Attribute;

/// <summary>Shown only while another field is set, or holds one of the given values.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Method)]
public sealed class ShowIf(string conditionFieldName, params object[]? compareValues) : Attribute
{
    public string ConditionFieldName => conditionFieldName;

    public IReadOnlyList<object> CompareValues => compareValues ?? [];

    public bool HasCompareValues => CompareValues.Count > 0;
}

/// <summary>Offered as a button.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ButtonAttribute(string label = "") : Attribute
{
    public string Label => label;
}

/// <summary>Completed from the texts that another field lists.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AutoComplete(string sourceField) : Attribute
{
    public string SourceField => sourceField;
}

/// <summary>Editing it updates another field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FieldUpdate(string fieldName) : Attribute
{
    public string FieldName => fieldName;
}
