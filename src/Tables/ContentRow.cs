namespace Gloamreach.Tables;

/// <summary>
/// What every predefined row has: its Address and the name of the content class it describes. Where the two stand among a
/// row's columns depends on its kind, so each kind declares them itself.
/// </summary>
public abstract record ContentRow
{
    public abstract int Address { get; }

    public abstract string Type { get; set; }
}

/// <summary>A row of an asset or a plain record, which starts with its Address and class.</summary>
public abstract record PlainRow : ContentRow
{
    public int address;
    public string type = "";

    public override int Address => address;

    public override string Type { get => type; set => type = value; }
}

/// <summary>
/// A row for a behaviour on a template. <c>prefabName</c>, the template's root, comes first and is not unique; the object's
/// <c>name</c> comes last, after the class's own columns, so a class with columns of its own declares it after them.
/// </summary>
public abstract record TemplateRow : ContentRow
{
    public string prefabName = "";
    public int address;
    public string type = "";

    public override int Address => address;

    public override string Type { get => type; set => type = value; }
}

/// <summary>A template behaviour with no columns of its own.</summary>
public abstract record ComponentRow : TemplateRow
{
    public string name = "";
}

/// <summary>A row that grants a number of one item, or one champion. The class's own columns would come before these.</summary>
public abstract record ClaimableRow : PlainRow
{
    public ClaimableContext objectContext;
    public int targetAddress;
    public int quantity;
}
