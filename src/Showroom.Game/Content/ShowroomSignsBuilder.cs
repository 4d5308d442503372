using System.Numerics;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using static Showroom.Game.Content.ShowroomLayout;

namespace Showroom.Game.Content;

/// <summary>The showroom's name across the front fascia, and the for-sale sign on the forecourt.</summary>
public static class ShowroomSignsBuilder
{
    /// <summary>The room on the fascia for the name: most of the front, one line high. A longer name ends in an ellipsis.</summary>
    public const float NameWidth = 18f;
    public const float NameSize = 0.7f;

    /// <summary>The post a sign on the forecourt stands on.</summary>
    public static readonly Vector3 PostSize = new(0.12f, 2.2f, 0.12f);

    private static readonly Color SaleRed = Color.Hex("#d64541");

    public static void Build(SceneContext scene)
    {
        var world = scene.World;
        var game = scene.Game;
        var nameObj = world.CreateObject("text_ShowRoomName");
        nameObj.Transform.Position = new Vector3(0f, Height - 0.4f, Front - 3.1f);
        game.text_ShowRoomName = nameObj.AddComponent<WorldLabel>(l =>
        {
            l.Text = Core.PrefKeys.DefaultShowroomName;
            l.RichText = true;
            l.Billboard = false;
            l.Size = NameSize;
            l.Bold = true;
            l.Color = Color.White;
            l.Overflow = TextOverflow.Ellipsis;
            l.MaxWidth = NameWidth;
            l.MaxHeight = NameSize * 1.5f;
        });

        // Shown by the run only while the showroom is still for sale.
        var sign = world.CreateObject("showRoomPurchase");
        sign.Transform.Position = ForSaleSign;
        sign.SetActive(false);
        game.showRoomPurchase = sign;
        var board = new MeshBuilder()
            .Add(Meshes.Cylinder, new Vector3(-1.1f, PostSize.Y / 2f, 0f), PostSize, Palette.Steel)
            .Add(Meshes.Cylinder, new Vector3(1.1f, PostSize.Y / 2f, 0f), PostSize, Palette.Steel)
            .Box(new Vector3(0f, 2.1f, 0f), new Vector3(2.8f, 1.3f, 0.1f), SaleRed)
            .Box(new Vector3(0f, 2.1f, -0.06f), new Vector3(2.6f, 1.1f, 0.02f), Color.Hex("#fbfbf8"))
            .Build("ForSaleSign");
        sign.AddComponent<MeshRenderer>(r => { r.Mesh = board; r.Material = new Material(Color.White); });
        var headline = world.CreateObject("ForSaleHeadline", sign);
        headline.Transform.LocalPosition = new Vector3(0f, 2.4f, -0.09f);
        headline.AddComponent<WorldLabel>(l =>
        {
            l.Text = "FOR SALE";
            l.Billboard = false;
            l.Size = 0.36f;
            l.Bold = true;
            l.Color = SaleRed;
        });
        var priceObj = world.CreateObject("text_ShowRoomPurchaseText", sign);
        priceObj.Transform.LocalPosition = new Vector3(0f, 1.9f, -0.09f);
        game.text_ShowRoomPurchaseText = priceObj.AddComponent<WorldLabel>(l =>
        {
            l.Text = "";
            l.Billboard = false;
            l.Size = 0.3f;
            l.Color = Palette.Ink;
        });
    }
}
