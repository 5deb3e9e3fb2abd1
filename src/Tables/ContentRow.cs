namespace Gloamreach.Tables;

/// <summary>What every predefined row starts with: its Address and the name of the content class it describes.</summary>
public abstract record ContentRow
{
    public int address;
    public string type = "";
}

/// <summary>A row for a behaviour on a template. <c>prefabName</c> is the template's root, and is not unique.</summary>
public abstract record ComponentRow : ContentRow
{
    public string prefabName = "";
    public string name = "";
}

/// <summary>A row that grants a number of one item, or one champion.</summary>
public abstract record ClaimableRow : ContentRow
{
    public ClaimableContext objectContext;
    public int targetAddress;
    public int quantity;
}
