using Driftwood.Engine.Core;
using Driftwood.Engine.Storage;
using Driftwood.Engine.UI;
using Driftwood.Game.Localization;

namespace Driftwood.Game.UI;

// The small line at the top of the interface while progress cannot be saved. It follows the
// store every frame, so it shows after the first failed flush and goes with the first that works.
public sealed class UISaveWarning : Behaviour
{
    public const string DISK_FULL_KEY = "TextSaveDiskFull";
    public const string FAILING_KEY = "TextSaveFailing";

    public SceneObject? m_Line;
    public TextField? m_Text;

    private SaveFailure m_Shown;

    protected override void OnFrameUpdate()
    {
        var failure = Store.SaveFailure;
        if (failure == m_Shown) return;
        m_Shown = failure;
        if (m_Text is not null && failure != SaveFailure.None)
            m_Text.Text = I18N.Get(failure == SaveFailure.DiskFull ? DISK_FULL_KEY : FAILING_KEY);
        m_Line?.SetActive(failure != SaveFailure.None);
    }
}
