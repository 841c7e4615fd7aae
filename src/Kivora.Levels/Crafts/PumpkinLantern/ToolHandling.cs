namespace Kivora.PumpkinLevel;

/// <summary>What all the steps of this level do with their tools.</summary>
internal static class ToolHandling
{
    extension(DraggableObject tool)
    {
        /// <summary>Lets it be picked, and makes where it lies the place to return to.</summary>
        public void Offer()
        {
            tool.SetInitPosition();
            tool.SetActiveDrag(true);
        }

        public void ReturnWhenDropped() => tool.SetCallbackWithAction(endDrag: () => tool.ResetPosition());

        /// <summary>Locks and hides it. A held tool gets no release after that, so it shrinks back here.</summary>
        public void PutAway()
        {
            tool.SetActiveDrag(false);
            tool.BackToOriginScale();
            tool.Node.Hide();
        }

        /// <summary>Puts it away for good.</summary>
        public void Retire()
        {
            tool.RemoveAllEvent();
            tool.PutAway();
        }
    }

    /// <summary>Shows a tool, slides it in and offers it on arrival.</summary>
    public static void BringIn(this DragAndDropByEventTrigger tool, Action arrived)
    {
        tool.Node.Show();
        tool.StartPosition(() =>
        {
            tool.Offer();
            arrived();
        });
    }
}
