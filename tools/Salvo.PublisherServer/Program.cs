using Salvo.PublisherServer;

PublisherServer.Build(args).Run();
