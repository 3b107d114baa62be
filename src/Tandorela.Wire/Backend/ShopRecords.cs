namespace Tandorela.Wire.Backend;

/// <summary>The products on sale.</summary>
public sealed class DB_Shop_List_Model
{
    public List<DB_Shop_Item> item_list { get; set; } = [];
}

/// <summary>One product; purchases name it by <c>item_id</c>.</summary>
public sealed class DB_Shop_Item
{
    public int item_id { get; set; }
    public string item_name { get; set; } = "";
    public string item_price { get; set; } = "";
    public string item_status { get; set; } = "";
}
