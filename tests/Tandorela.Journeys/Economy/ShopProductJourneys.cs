/*
 * Buys the catalogue's products one after another and holds the price, the picture cells and the
 * backend's gain against each product's contents. Discounted products are first brought up as a
 * special offer, the others are bought from their shelf. A second test times how the reward cells
 * appear after a chest is bought.
 */
using Tandorela.Engine.Text;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Economy;

namespace Tandorela.Journeys.Economy;

/// <summary>What each product shows and grants, and how its rewards come up.</summary>
public sealed class ShopProductJourneys : ShopJourney
{
    [Theory]
    [InlineData(ProductKind.Gold)]
    [InlineData(ProductKind.Chest)]
    [InlineData(ProductKind.Package)]
    public void Every_product_shows_what_it_grants(ProductKind kind)
    {
        using var game = At("shop");
        foreach (var product in Catalog.Products.Where(product => product.Kind == kind))
        {
            // One game serves the whole kind, so the record is taken anew for each product;
            // otherwise earlier purchases would count as gains of this one.
            var before = game.OnBackend;
            if (product.IsDiscounted)
            {
                Offer(game, product.Id);
                Assert.Equal(product.Contents.Select(gift => AsShown(game, gift)), game.RewardCells);
            }

            var button = product.IsDiscounted ? "offer-buy" : $"buy-{product.Code}";
            Assert.Contains(game.Find(button).Descendants(), node => node.Find<Label>()?.Text == product.PriceText);
            game.Buy(button);

            Assert.Equivalent(product.Contents, GainedSince(game, before), strict: true);
            Assert.Equal($"{game.OnBackend.player_gold}", game.TextOf("shop-gold"));
            // Gold goes straight to the balance. Other kinds come up in a reveal, which must be
            // claimed before the next product can be bought.
            if (kind != ProductKind.Gold)
            {
                game.Until(() => game.Shows("reveal-claim"));
                Assert.Equal(product.Contents.Select(gift => AsShown(game, gift)), game.RewardCells);
                game.Tap("reveal-claim");
            }

            game.Wait(0.3f);
            Assert.False(game.Shows("offer"));
        }
    }

    [Fact]
    public void Each_reward_cell_comes_up_in_a_tenth_of_a_second_while_its_picture_glides_onto_it()
    {
        using var game = At("shop");
        game.Buy("buy-c1");
        // The nodes are collected once, but their scale and alpha are read live as the game runs
        // on.
        var reveal = game.Find("reveal").Descendants().ToList();
        var (cells, flyer) = (reveal.Where(node => node.Name == "reward-cell"), reveal.Single(node => node.Name == "reveal-flyer"));
        foreach (var cell in cells.Take(2))
        {
            // The tenth of a second is counted from the moment the cell first has any size. The
            // flyer must still be visible when the cell is complete.
            game.Until(() => cell.Scale.X > 0);
            game.Wait(0.1f);
            Assert.Equal((1f, 1f), (cell.Scale.X, cell.Alpha));
            Assert.True(flyer.Scale.X > 0, "The picture has not yet landed.");
        }
    }
}
