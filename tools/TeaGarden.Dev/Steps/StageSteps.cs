namespace TeaGarden.Dev;

/// <summary>A player's steps before and after a cafe day.</summary>
public static class StageSteps
{
    extension(TestGame game)
    {
        /// <summary>From the garden or the stage browser to a stage, owned or not.</summary>
        public void BrowseToStage(string id)
        {
            var stages = game.Garden.stageController;
            if (!stages.stagePanel.IsActive)
                game.Tap(game.Garden.hud.cafeButton);
            var index = game.Data.allStages.FindIndex(stage => stage.id == id);
            while (stages.currentStage != index)
                game.Tap(stages.currentStage < index ? stages.nextButton : stages.previousButton);
        }

        /// <summary>Buys a stage and waits for the stamp. A quest that it completes is left for the caller.</summary>
        public void BuyStage(string id)
        {
            game.BrowseToStage(id);
            game.Tap("stage/locked/buy");
            game.WaitUntil(() => !game.IsShown("deed"));
        }

        /// <summary>Opens a stage's menu and picks teabags; by default the first on offer, as many as the stage asks for.</summary>
        public void ChooseMenu(string stageId, params string[] teabagIds)
        {
            game.BrowseToStage(stageId);
            game.Tap(game.Garden.stageController.menuButton);
            var panel = game.Garden.teabagSelectPanel;
            var offered = panel.slots.Where(slot => slot.IsActive).Select(slot => slot.Name).Take(panel.MenuStage.minimalMenuCount);
            foreach (var id in teabagIds.Length > 0 ? teabagIds : [.. offered])
                game.Tap($"teabags/{id}");
        }

        /// <summary>Opens a day with a full menu, and returns when the counter is ready or the day's story has begun.</summary>
        public void OpenCafeDay(string stageId = "1", params string[] teabagIds)
        {
            game.ChooseMenu(stageId, teabagIds);
            game.Tap(game.Garden.teabagSelectPanel.startButton);
            var cafe = game.Garden.cafeController;
            game.WaitUntil(() => cafe.cafePanel.IsActive && !cafe.block.IsActive);
        }

        /// <summary>Taps the summary away, and the news of a fame level too. That level's story is left playing.</summary>
        public void CloseSummary()
        {
            var (summary, block) = (game.Garden.summary, game.Garden.cafeController.block);
            game.WaitUntil(() => summary.IsActive && !summary.isShowing && summary.closeButton.IsSettled);
            game.Tap(summary.closeButton);
            game.WaitUntil(() => !block.IsActive);
            if (!game.Garden.stageController.fameLevelUpPanel.IsActive)
                return;
            game.Tap("fame level/OK");
            game.WaitUntil(() => !block.IsActive);
        }
    }
}
