// Socket.io server for the engine's socket tests: node server.js <port>
const { createServer } = require("http");
const { Server } = require("socket.io");

const port = Number(process.argv[2] || 0);
const http = createServer();
const io = new Server(http, { pingInterval: 2000, pingTimeout: 2000 });

function setUp(nsp) {
  let connections = 0;
  const order = [];
  nsp.use((socket, next) => {
    const auth = socket.handshake.auth || {};
    if (auth.token === "refuse") return next(new Error("refused: bad token"));
    next();
  });
  nsp.on("connection", (socket) => {
    connections++;
    if (process.env.FIXTURE_LOG) { console.log("conn " + nsp.name + " " + socket.id); socket.on("disconnect", (r) => console.log("disc " + socket.id + " " + r)); socket.onAny((e) => console.log("event " + e)); }
    socket.on("whoami", (ack) => ack({ auth: socket.handshake.auth, connections, nsp: nsp.name }));
    socket.on("echo", (...args) => {
      const ack = args.pop();
      ack(...args);
    });
    socket.on("reverse-bytes", (data, ack) => ack(Buffer.from(Buffer.from(data).reverse())));
    socket.on("silent", () => {});
    socket.on("ack-later", (ms, ack) => setTimeout(() => ack("late"), ms));
    socket.on("burst", (count, ack) => {
      for (let i = 0; i < count; i++) socket.emit("seq", i);
      socket.emit("bytes", Buffer.from([1, 2, 3]));
      ack(count);
    });
    socket.on("order", (i) => order.push(i));
    socket.on("order-log", (ack) => ack(order.splice(0)));
    socket.on("kick", () => socket.disconnect(true));
    socket.on("drop", () => socket.conn.close());
    // Goes silent without closing: no more pings, and no wait for pongs.
    socket.on("freeze", () => {
      const c = socket.conn;
      clearTimeout(c.pingIntervalTimer);
      clearTimeout(c.pingTimeoutTimer);
      c.pingIntervalTimer = c.pingTimeoutTimer = null;
      c.schedulePing = () => {};
      c.resetPingTimeout = () => {};
    });
    socket.on("shutdown", () => io.close());
    socket.on("count", (ack) => ack(nsp.sockets.size));
    socket.on("nested-binary", (ack) => ack({ name: "pic", data: Buffer.from([1, 2, 3]), parts: [Buffer.from([4]), Buffer.from([5, 6])] }, Buffer.from([7])));
    socket.on("lone-surrogate", (ack) => ack("a\ud800b"));
    socket.on("deep", (levels, ack) => {
      socket.emit("deep", nested(levels));
      ack(nested(levels));
    });
  });
}

// A value nested `levels` arrays deep: [[[...[1]...]]].
function nested(levels) {
  let v = 1;
  for (let i = 0; i < levels; i++) v = [v];
  return v;
}

setUp(io.of("/echo"));
setUp(io.of("/other"));
// Accepts the socket and sends it away at once, from inside the connection handler.
io.of("/kick-at-once").on("connection", (socket) => socket.disconnect(true));
// Greets every new socket with an event nested deeper than JSON.stringify can go (so written by
// hand, straight onto the connection), then with a plain one.
io.of("/deep-greeting").on("connection", (socket) => {
  const levels = Number(socket.handshake.auth?.levels ?? 64);
  socket.conn.write(`2${socket.nsp.name},["deep",${"[".repeat(levels)}1${"]".repeat(levels)}]`);
  socket.emit("hello", "after");
  socket.on("deep", (levels, ack) => ack(nested(levels)));
  // Answers "deep-ack" with an acknowledgement as deep, written by hand too (so its id is read off the packet).
  socket.conn.on("packet", (p) => {
    const m = typeof p.data === "string" && new RegExp(`^2${socket.nsp.name},(\\d+)\\["deep-ack"`).exec(p.data);
    if (m) socket.conn.write(`3${socket.nsp.name},${m[1]}[${"[".repeat(levels)}1${"]".repeat(levels)}]`);
  });
  socket.on("deep-ack", () => {});
});

// A second server on its own path with connection state recovery on: it appends an offset to
// every event it emits.
const recovering = new Server(http, { path: "/recovering", connectionStateRecovery: {}, destroyUpgrade: false, pingInterval: 2000, pingTimeout: 2000 });
recovering.of("/echo").on("connection", (socket) => {
  socket.on("emit-back", (args, ack) => {
    socket.emit("back", ...args);
    ack("done");
  });
});

http.listen(port, "127.0.0.1", () => {
  console.log("listening " + http.address().port);
});
