namespace Kivora.UI;

internal static class SceneryLayout
{
    extension(SceneObject parent)
    {
        /// <summary>Adds a run of a sheet's sprites, both ends included. Those named after a motion are given it.</summary>
        public void AddScenery(Sheet sheet, string first, string last)
        {
            for (var i = sheet[first].Index; i <= sheet[last].Index; i++)
            {
                var node = parent.AddImage(sheet.Sprites[i]).Node;
                if (Enum.TryParse(node.Name.Split('-')[0], ignoreCase: true, out OrnamentMotion motion))
                    node.Add(new Ornament(motion));
            }
        }

        /// <summary>Like <c>AddImage</c>, but active even if the sheet hides the sprite.</summary>
        public Image AddShown(Sprite sprite)
        {
            var image = parent.AddImage(sprite);
            image.Node.Show();
            return image;
        }

        /// <summary>Stands the mascot on the sheet's marker of that name.</summary>
        public Mascot AddMascot(Sheet sheet, float height, MascotCostume costume = MascotCostume.Everyday) =>
            Mascot.Add(parent, sheet.Point("mascot") * Canvas.PixelsPerUnit, height, MascotPose.Waving, costume);
    }
}
