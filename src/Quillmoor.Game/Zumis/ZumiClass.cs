namespace Quillmoor.Zumis;

/// <summary>The four Zumi classes; each selects a row of the class table.</summary>
public enum ZumiClass
{
    Air = 0,
    City = 1,
    Forest = 2,
    Water = 3,
}
