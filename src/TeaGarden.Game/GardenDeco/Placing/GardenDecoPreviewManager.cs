/*
 * Puts a decoration on show in the garden and takes it away again, without writing to the player's
 * data. Pictures are drawn straight onto their layer, while a free-standing object is made and
 * later destroyed by the console. Rollback is the callback of the console's back button.
 */
namespace TeaGarden.Game;

/// <summary>Shows a decoration in the garden without recording it.</summary>
public sealed class GardenDecoPreviewManager : Node
{
    readonly GardenDecoManager shop;
    readonly GardenDecoPreviewConsole gardenDecoPreviewConsole = new();

    public GardenDecoPreviewManager(GardenDecoManager shop)
    {
        this.shop = shop;
        this.Fill().Add(gardenDecoPreviewConsole);
    }

    static GardenScenery Scenery => MainGardenScene.instance.scenery;

    public void RequestPreview(GardenDeco deco)
    {
        var layer = Scenery.LayerOf(deco.category);
        if (layer is GardenDecoPlacingManager row)
        {
            // When no object can be made, the shop stays as it is.
            if (!gardenDecoPreviewConsole.StartPreviewConsole(row, deco, Rollback))
                return;
            Scenery.EnterPlacingMode();
        }
        else
        {
            if (layer is GardenDecoReplacingManager picture)
                picture.ChangeSprite(deco.sprite);
            else
                Scenery.groundGradenDecoPlacingInterface.ChangeSprite(deco.sprite, deco.stone1Sprite, deco.stone2Sprite);
            gardenDecoPreviewConsole.StartPreviewConsole(Rollback);
        }
        shop.ShowOnly(gardenDecoPreviewConsole);
    }

    public void Rollback()
    {
        shop.ShowList();
        Scenery.ExitPlacingMode();
        // Which layer was previewed isn't remembered, so all three are redrawn from their current
        // placements; for the untouched ones this changes nothing.
        Scenery.wallGradenDecoPlacingInterface.ChangeSpriteByCurrent();
        Scenery.groundGradenDecoPlacingInterface.ChangeSpriteByCurrent();
        Scenery.fenceGradenDecoPlacingInterface.ChangeSpriteByCurrent();
    }
}
