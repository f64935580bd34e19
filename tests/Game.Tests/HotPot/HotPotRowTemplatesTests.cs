/*
 * Loads the plate and the piece that each seeded row names and checks the parts and names the
 * restaurant's code and tests look them up by, so a row without its template fails here with the
 * dish's name.
 */
using Game.Core.Storage;
using Game.Kitchens.Recipe;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.HotPot;

/// <summary>Every seeded hot-pot dish has what its row names: a plate with its food, a cooked piece and a raw picture.</summary>
public class HotPotRowTemplatesTests : GameTest
{
    [Fact]
    public void EachDishsPlateBearsItsKeyWordAndCarriesADraggableFood_ItsPieceDipsAndItsRawPictureIsDrawn()
    {
        GameDb.Seed(DishTables.HotPot);
        var rows = GameDb.ReadHotPots();
        Assert.Equal(14, rows.Count);
        foreach (var row in rows)
        {
            var plate = Resources.Load<GameObject>(HotPotManager.PlateFolder + row.FoodOnPlate);
            Assert.True(plate != null, $"{row.OrderName}: no plate {row.FoodOnPlate}");
            // The plate is loaded by FoodOnPlate but must bear the key word as its own name.
            Assert.Equal(row.KeyWord, plate.Name);
            Assert.NotNull(plate.GetComponent<EnterExit>());
            // Single fails on a plate with no food or with several; passing true counts inactive
            // children too.
            var food = plate.GetComponentsInChildren<FoodDrag>(true).Single();
            Assert.Equal(plate.Transform, food.Transform.Parent);
            Assert.Contains("Ingrediant", food.GameObject.Tag);
            Assert.Equal(row.MaterialSheng, food.GetComponent<SpriteRenderer>().Sprite.Name);

            var piece = Resources.Load<GameObject>(row.FoodEatable);
            Assert.True(piece != null, $"{row.OrderName}: no piece {row.FoodEatable}");
            Assert.Equal(row.FoodEatable, piece.Name);
            Assert.NotNull(piece.GetComponent<BaiCaiEatable>());
            Assert.True(SpriteCatalog.Current.Contains(row.MaterialSheng), $"no picture {row.MaterialSheng}");
        }
        // Dishes share foods: the 14 rows use 7 different key words.
        Assert.Equal(7, rows.Select(r => r.KeyWord + "OnPlate").Distinct().Count());
    }
}
