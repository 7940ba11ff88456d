export {
  Server,
  Socket,
  Transport,
  transports,
  listen,
  attach,
  parser,
  protocol,
  uServer,
} from "./build/engine.io.js";
