using Driftwood.RenderBaseline;

return BaselineRun.Run(args);
